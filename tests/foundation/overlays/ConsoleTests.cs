/*
 * Checks the log console that sits in the global scene layout: how log calls become coloured
 * lines, how overlong text is cut, and when the view follows new lines. The constructor turns the
 * debug log on before it builds the layout and then fetches the console view from the tree. Some
 * tests go through the log and step frames, while the trimming test feeds the view directly.
 */
namespace Varnhold.Foundation.Tests;

public sealed class ConsoleTests : ClientTest
{
    private readonly ConsoleScrollView _view;

    public ConsoleTests()
    {
        ConfigManager.TestConfig.EnableDebugLog = true;
        _view = Scenes.Instance.Active.Add(GlobalSceneLayout.Build()).GetInTree<ConsoleScrollView>()!;
    }

    [Fact]
    public void Lines_carry_their_level_and_those_of_other_threads_wait_for_the_next_frame()
    {
        Client.ExpectError("lost");
        var log = Log.Instance;
        // The thread has finished before "ready" is written, yet its line comes second: it is held
        // back until the step runs a frame.
        var thread = new Thread(() => log.Write(LogSeverity.Error, "lost", "at Somewhere"));
        thread.Start();
        thread.Join();

        Log.Info("ready");
        Client.Step();

        Assert.Equal(
            "<color=#28FF5A>DEBUG   </color>ready\n<color=#F0377D>ERROR   </color>lost\nat Somewhere",
            _view.ConsoleText.Text
        );
    }

    [Fact]
    public void A_full_log_drops_whole_lines_from_its_head()
    {
        _view.AddText(new string('a', 14500));
        Assert.Equal(14500, _view.ConsoleText.Text.Length);

        // Both long runs together exceed the capacity. The 14500 letters are one line, so they go
        // entirely rather than being cut to fit, and the 13000 that remain leave room for "c".
        _view.AddText(new string('b', 13000));
        _view.AddText("c");

        Assert.Equal(new string('b', 13000) + "\nc", _view.ConsoleText.Text);
    }

    [Fact]
    public void The_view_follows_new_lines_unless_the_reader_has_scrolled_up()
    {
        WriteLines();
        Client.Click("Log").Step(2);
        WriteLines();
        // Position 0 is the bottom of the list and larger values lie further up.
        Assert.Equal(0, _view.ScrollRect.VerticalPosition, 0.001f);

        Client.Scroll("Lines", 3).Wait(1);
        WriteLines();
        Assert.InRange(_view.ScrollRect.VerticalPosition, 0.3f, 1);

        // Two clicks close and reopen the console, which ends the reader's scrolled-up state and
        // returns to the newest line.
        Client.Click("Log").Click("Log").Step(2);
        Assert.Equal(0, _view.ScrollRect.VerticalPosition, 0.001f);
    }

    private void WriteLines()
    {
        for (var i = 0; i < 40; i++)
            Log.Info("line");
        Client.Step(12);
    }
}
