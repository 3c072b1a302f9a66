/*
 * Feeds one TerminalLog a run of notices and compares all that it wrote. Information and warnings
 * must leave no trace, and an error must appear without its stack.
 */
namespace Varnhold.Desktop.Tests;

public sealed class TerminalLogTests
{
    [Fact]
    public void The_terminal_shows_each_error_once_and_none_of_what_comes_with_normal_play()
    {
        var terminal = new StringWriter();
        var log = new TerminalLog(terminal);

        log.Print(new(LogSeverity.Info, "Search retry time: 60", ""));
        log.Print(new(LogSeverity.Warning, "Entity 14 [A*] Can't find a path. start (1, 2) goal (3, 4)", ""));
        log.Print(new(LogSeverity.Warning, "no back path", ""));
        log.Print(new(LogSeverity.Error, "The settings could neither be read nor set aside", "at Load"));
        // The same error again must add no second line.
        log.Print(new(LogSeverity.Error, "The settings could neither be read nor set aside", "at Load"));
        // The details of an exception begin with its message, which must not be printed twice.
        // Only the stack line after it is added.
        log.Print(new(LogSeverity.Exception, "IOException: disk full", "IOException: disk full\n   at Save"));

        Assert.Equal(
            [
                "Error: The settings could neither be read nor set aside",
                "Exception: IOException: disk full",
                "   at Save",
            ],
            terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
        );
    }
}
