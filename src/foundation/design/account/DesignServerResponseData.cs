/*
 * Ties a named backend answer to a handling code, a title id, a message id and a log level.
 * DesignServerResponseTable searches these rows by exact, case-sensitive Name and takes the first
 * match, so a repeated name leaves the later row out of reach by name.
 */
namespace Varnhold.Utility.Design;

/// <summary>What the client does about one kind of answer from the backend.</summary>
public sealed class DesignServerResponseData : DesignDataBase
{
    [Column("name")]
    public string Name { get; init; } = "";

    [Column("type")]
    public CodeType Code { get; init; }

    [Column("title_id")]
    public int TitleId { get; init; }

    [Column("message_id")]
    public int MessageId { get; init; }

    [Column("log_level")]
    public LogLevel LogLevel { get; init; }

    public enum CodeType
    {
        UndefinedError = 0,
        RunSuccess = 1,
        RunFailure = 11,
        RunRetry = 12,
        UpdateDataThenRunFailure = 13,
        UpdateDataDataAndRunRetry = 21,
        UpdateData = 22,
        RefreshTokenThenRunRetryIfSuccess = 31,
        VerificationFailed = 51,
        RunFailureThenHang = 71,
        GoToLogo = 72,
        GoToLogin = 73,
        UpdateDataThenGoToLobby = 74,
    }
}
