namespace Varnhold.Utility.Network;

/// <summary>A client that pairs each request with its response.</summary>
internal interface INetworkDialog<TRequest, TResponse>
{
    void Send(TRequest request, INetworkDialogResult<TRequest, TResponse> result);
}

/// <summary>What to do with the response to one request.</summary>
internal interface INetworkDialogResult<TRequest, TResponse>
{
    /// <param name="dialog">The client that delivered the response, on which the request can be sent again.</param>
    void Handle(INetworkDialog<TRequest, TResponse> dialog, TRequest request, TResponse response);
}

/// <summary>The two things that the response policy reads of any response.</summary>
internal interface IResponseMessage
{
    int ResponseId { get; }
    string Message { get; }
}
