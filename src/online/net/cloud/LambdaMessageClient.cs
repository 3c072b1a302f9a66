namespace Varnhold.Utility.Network;

/// <summary>One call of a cloud function by its full name.</summary>
internal sealed record LambdaRequestMessage(string FunctionName, JsonObject Data)
{
    public override string ToString() => FunctionName;
}

/// <summary>A cloud function's reply, read only as far as the response policy needs.</summary>
internal sealed record LambdaResponseMessage(Response Response) : IResponseMessage
{
    public int ResponseId => Response.ResponseId;

    public string Message => Response.SourceString;
}

/// <summary>Gives the cloud functions the same dialog face as the real-time servers.</summary>
internal sealed class LambdaMessageClient(AwsLambda lambda)
    : INetworkDialog<LambdaRequestMessage, LambdaResponseMessage>
{
    public void Send(
        LambdaRequestMessage request,
        INetworkDialogResult<LambdaRequestMessage, LambdaResponseMessage> result
    ) =>
        lambda.InvokeAsync(
            request.FunctionName,
            request.Data.ToText(),
            new Response(),
            response => result.Handle(this, request, new LambdaResponseMessage(response))
        );

    public void Stop() => lambda.ReleaseClient();
}
