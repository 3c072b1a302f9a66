using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>
/// Judges the texts that bars carry: the end of a fill that crosses its text, or stands just beside it, reads as
/// part of it, as a slash half on the fill or a bracket after the digits: "50 / 100", "3975)".
/// </summary>
public static class BarEdges
{
    /// <summary>Beside a text, an end this near, in heights of the text's ink, reads as one of its marks.</summary>
    private const float Near = 0.8f;

    /// <param name="graphics">What may be a bar's fill; those drawn in part from the left are.</param>
    public static IEnumerable<string> Faults(DrawnFrame frame, IEnumerable<FillableGraphic> graphics)
    {
        foreach (var fill in graphics)
        {
            if (!IsFill(fill))
                continue;
            // The bar's whole length, in the window with y down as the texts are.
            var bar = Screen.Instance.Flip(fill.Rect.ScreenBounds);
            var end = bar.X + bar.Width * fill.FillAmount;
            foreach (var (ink, text) in frame.Items)
            {
                var near = Near * ink.Height;
                if (ink.IsEmpty || !IsOn(bar, ink, near) || end <= ink.X - near || end >= ink.Max.X + near)
                    continue;
                yield return $"the end of a bar's fill at x = {end:0} runs through \"{text.Trim()}\" at x = {ink.X:0} to {ink.Max.X:0}";
            }
        }
    }

    private static bool IsFill(FillableGraphic graphic) =>
        graphic.IsRunning
        && graphic.Visible
        && graphic.Alpha > 0
        && graphic.FillMode == FillMode.FromLeft
        && graphic.FillAmount is > 0 and < 1;

    // Over the bar or just beside it, across most of the text's height.
    private static bool IsOn(Rect bar, Rect ink, float near) =>
        ink.Max.X > bar.X - near
        && ink.X < bar.Max.X + near
        && Math.Min(bar.Max.Y, ink.Max.Y) - Math.Max(bar.Y, ink.Y) >= ink.Height / 2;
}
