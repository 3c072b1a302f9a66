namespace Varnhold.Utility.Network;

/// <summary>Makes the handlers through which every response meets the response policy.</summary>
public static class ErrorHandlerFactory
{
    /// <summary>For an outcome that nobody waits for.</summary>
    public static ErrorHandler<Response> Create() => Create<Response>(null, null, null);

    public static ErrorHandler<T> Create<T>(Action<T>? success, Action<T>? fail, Action? retry)
        where T : Response => new(success, fail, retry, GetId);

    /// <summary>Shows the player a failure of the client's own: an escaped exception, or one named after a row.</summary>
    public static void HandleFailure(Exception failure)
    {
        var response = new Response();
        response.Parse(failure);
        Create().Handle(response);
    }

    /// <summary>For responses that know their own id.</summary>
    internal static ErrorHandler<T> CreateV2<T>(Action<T>? success, Action<T>? fail, Action? retry)
        where T : IResponseMessage => new(success, fail, retry, response => GetId(response));

    internal static int GetId(Response response)
    {
        var record = AccountManager.Instance.Db;
        Log.Info($"response code: {response.ResponseId}");
        Log.Info($"error message: {Secrets.Redact(response.ErrorMessage, record)}");
        Log.Info($"debug message: {Secrets.Redact(response.DebugMessage, record)}");
        Log.Info($"response.ResponseType: {response.ResponseType}");
        return response.ResponseId;
    }

    private static int GetId(IResponseMessage response)
    {
        // A cloud reply's message is its whole text, tokens and all.
        if (response is LambdaResponseMessage cloud)
            return GetId(cloud.Response);

        Log.Info($"response code: {response.ResponseId}");
        Log.Info($"response message: {Secrets.Redact(response.Message)}");
        return response.ResponseId;
    }
}
