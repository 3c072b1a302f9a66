namespace Varnhold.Server;

/// <summary>An error of the identity or function service itself, in the form that AWS clients parse.</summary>
internal sealed class ServiceError(int status, string type, string message) : Exception(message)
{
    public WebReply Reply =>
        WebReply.Json(new { __type = type, message = Message }, status) with
        {
            Header = ("x-amzn-ErrorType", type),
        };
}
