/*
 * Passes each line straight to the subscribers of Written and stores nothing; the static shortcuts
 * find the log through the running thread's scope, so they throw on a thread that has entered
 * none.
 */
namespace Varnhold.Engine;

/// <summary>
/// The order matters: IsError counts Error and whatever follows it.
/// </summary>
public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Assert,
    Exception,
}

public sealed record LogNotice(LogSeverity Severity, string Message, string StackTrace)
{
    public bool IsError => Severity >= LogSeverity.Error;
}

/// <summary>A client's diagnostic log. Other threads write through a captured <see cref="Instance"/>.</summary>
public sealed class Log
{
    public static Log Instance => ClientScope.Current.Get<Log>();

    /// <summary>Raised on the thread that wrote the line.</summary>
    public event Action<LogNotice>? Written;

    public static void Info(string message) => Instance.Write(LogSeverity.Info, message);

    public static void Warning(string message) => Instance.Write(LogSeverity.Warning, message);

    public static void Error(string message) => Instance.Write(LogSeverity.Error, message, Environment.StackTrace);

    public static void Exception(Exception exception) =>
        Instance.Write(LogSeverity.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString());

    /// <summary>
    /// Handlers run before this returns, and their exceptions reach the caller; with no subscriber
    /// the line is lost.
    /// </summary>
    public void Write(LogSeverity severity, string message, string stackTrace = "") =>
        Written?.Invoke(new LogNotice(severity, message, stackTrace));
}
