namespace Varnhold.UI;

/// <summary>Two opposite ways to steer, with two keys each. While both ways are held, the later one wins.</summary>
internal sealed class KeyAxis((Key Letter, Key Arrow) less, (Key Letter, Key Arrow) more)
{
    private int _latest;

    /// <returns>-1, 0 or 1.</returns>
    public int Read(Input input)
    {
        if (WasPressed(input, less))
            _latest = -1;
        if (WasPressed(input, more))
            _latest = 1;
        return (IsDown(input, less), IsDown(input, more)) switch
        {
            (true, true) => _latest,
            (true, false) => -1,
            (false, true) => 1,
            _ => 0,
        };
    }

    private static bool WasPressed(Input input, (Key Letter, Key Arrow) keys) =>
        input.WasPressed(keys.Letter) || input.WasPressed(keys.Arrow);

    // A tap that is over within one frame still turns the hero.
    private static bool IsDown(Input input, (Key Letter, Key Arrow) keys) =>
        input.IsHeld(keys.Letter) || input.IsHeld(keys.Arrow) || WasPressed(input, keys);
}
