/*
 * Polls the keyboard once per frame, prints presses and releases of W, and runs a request for F1,
 * F2 or a digit. Each finished request but the change of quality prints a word, which a test
 * outside can wait for.
 */
using Varnhold.Desktop;
using Varnhold.Engine;

namespace Varnhold.Tests.WindowSample;

/// <summary>Prints what reaches the game, and does a few things on request.</summary>
internal sealed class SampleScreen(DesktopHost host, Label scratch) : Behaviour
{
    protected override void OnFrame()
    {
        var input = Input.Instance;
        if (input.WasPressed(Key.W))
            Console.WriteLine("W down");
        if (input.WasReleased(Key.W))
            Console.WriteLine("W up");
        if (input.WasPressed(Key.F1))
        {
            // VARNHOLD_HOME must be set, or Path.Combine throws on the null.
            host.SaveScreenshot(Path.Combine(Environment.GetEnvironmentVariable("VARNHOLD_HOME")!, "shot.png"));
            Console.WriteLine("saved");
        }
        if (input.WasPressed(Key.F2))
            StartTask(OverflowTheAtlas());
        for (var level = Quality.Low; level <= Quality.High; level++)
        {
            // Relies on the digit keys being numbered in a row, so that level 1 is Digit1.
            if (input.WasPressed(Key.Digit0 + level))
                Quality.Instance.Level = level;
        }
    }

    private IEnumerable<Wait> OverflowTheAtlas()
    {
        // Shows 40 × 30 = 1200 different characters, U+4E00 to U+52AF. The wait after each page
        // lets it be drawn before the next replaces it.
        for (var page = 0; page < 40; page++)
        {
            scratch.Text = string.Concat(Enumerable.Range(0x4E00 + page * 30, 30).Select(char.ConvertFromUtf32));
            yield return Wait.Frame;
        }
        scratch.Text = "";
        Console.WriteLine("overflowed");
    }
}
