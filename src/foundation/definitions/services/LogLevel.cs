namespace Varnhold.GameDefine;

/// <summary>How serious a bug report is; <see cref="None"/> is not sent at all.</summary>
public enum LogLevel
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
    Unknown = 4,
}
