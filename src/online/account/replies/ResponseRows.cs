namespace Varnhold.Account;

/// <summary>The rows of the server-response table that the client names itself.</summary>
internal static class ResponseRows
{
    public const int SuccessId = 200;

    public const string Exception = "exception";
    public const string TimeOut = "time_out";
    public const string TokenExpired = "token_expired";
    public const string QualifierError = "qualifer_error";
    public const string UndefinedError = "undefined_error";
    public const string InGameDisconnect = "in_game_disconnect";
    public const string MatchDisconnect = "match_disconnect";

    public static DesignServerResponseTable Table => DesignManager.Instance.GetTable<DesignServerResponseTable>();

    public static int IdOf(string name) =>
        Table.GetIdByName(name) is var id and not -1 ? id : Table.GetIdByName(UndefinedError);

    /// <summary>The row for a failure. The client raises its own conditions with a row's name as the message.</summary>
    public static int IdOf(Exception failure) =>
        IdOf(
            failure switch
            {
                LambdaException { ErrorCode: "ResourceNotFoundException" } => QualifierError,
                CognitoException { ErrorCode: "ResourceNotFoundException" or "NotAuthorizedException" } => TokenExpired,
                HttpRequestException or TimeoutException => TimeOut,
                CognitoException or UnreadableReplyException => UndefinedError,
                LambdaException => Exception,
                _ => failure.Message,
            }
        );
}

/// <summary>A reply arrived, but the client cannot make sense of it.</summary>
internal sealed class UnreadableReplyException(Exception cause)
    : Exception($"The reply cannot be read: {cause.Message}", cause)
{
    /// <summary>Whether a failure is the kind that bad data causes in a parser.</summary>
    public static bool IsCause(Exception failure) =>
        failure is System.Text.Json.JsonException or KeyNotFoundException or ArgumentException or OverflowException;
}
