namespace Varnhold.Utility.Network;

/// <summary>A dialog's result that goes through the response policy, where a retry sends the same request again.</summary>
internal abstract class ErrorHandledNetworkResult<TRequest, TResponse> : INetworkDialogResult<TRequest, TResponse>
    where TResponse : IResponseMessage
{
    public void Handle(INetworkDialog<TRequest, TResponse> dialog, TRequest request, TResponse response) =>
        ErrorHandlerFactory
            .CreateV2<TResponse>(
                OnSuccess,
                OnFail,
                () =>
                {
                    Log.Info("retry");
                    dialog.Send(request, this);
                }
            )
            .Handle(response);

    protected abstract void OnSuccess(TResponse response);

    protected abstract void OnFail(TResponse response);
}

/// <summary>A request to a real-time server that awaits its answer.</summary>
internal abstract class ServerCommand(RudpJsonMessageClient client, string method)
    : ErrorHandledNetworkResult<RudpJsonRequestMessage, RudpJsonResponseMessage>
{
    public virtual void Do() => client.Send(new RudpJsonRequestMessage(method, Data()), this);

    protected abstract JsonObject Data();
}
