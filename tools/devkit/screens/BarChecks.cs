using System.Numerics;
using System.Text.RegularExpressions;
using Varnhold.Engine;
using Varnhold.Tests.Support;
using Varnhold.UI;

namespace Varnhold.Devkit;

/// <summary>
/// What the tour checks of bars and of what floats over the arena: no end of a bar's fill through its text, no bar,
/// badge or name cut by the edge of the screen or under the panels along its top, and no mark on the mini map over its
/// frame; and a value over its maximum written alike on every bar.
/// </summary>
internal static partial class BarChecks
{
    /// <summary>Within this many pixels, a rectangle is taken to keep to another.</summary>
    private const float Slack = 1;

    public static List<string> Faults(ScreenReader screen)
    {
        var faults = BarEdges.Faults(DrawnFrame.Of(Canvases.Instance), screen.All<Shape>()).ToList();
        var window = new Rect(Vector2.Zero, Screen.Instance.Size);
        var covers = screen
            .All<HpUI>()
            .SelectMany(layer => layer.Covers)
            .Where(cover => cover.SceneObject.IsActiveInScene)
            .Select(cover => cover.ScreenBounds)
            .ToList();
        foreach (var bar in screen.All<HpItem>().Where(bar => bar.SceneObject.IsActiveInScene))
        {
            ReadOnlySpan<(string Part, SceneObject Node)> parts =
            [
                ("bar", bar.HpSprite.SceneObject.Parent!.Parent!),
                ("level badge", bar.LvBackground),
                ("eye", bar.SightMark),
                ("name", bar.NameText.SceneObject),
            ];
            foreach (var (part, node) in parts)
            {
                if (node.IsActiveInScene && Cut(node.Rect.ScreenBounds, window) && IsSeen(part, bar))
                    faults.Add($"the {part} over \"{bar.NameText.Text}\" is cut by the edge of the screen");
                if (node.IsActiveInScene && IsSeen(part, bar) && covers.Exists(cover => Overlaps(cover, node)))
                    faults.Add($"the {part} over \"{bar.NameText.Text}\" lies under a panel of the screen");
            }
        }
        // A health figure is bare digits; a value with its maximum is written as every other is.
        foreach (var value in screen.DrawnLabels.Where(IsBarValue))
        {
            if (value.Text.Contains('/') && !OneFormat().IsMatch(value.Text))
                faults.Add($"a bar writes \"{value.Text}\", not its value over its maximum as in \"14 / 40\"");
        }
        foreach (var map in screen.All<SmallMapUI>().Where(map => map.SceneObject.IsActiveInScene))
        {
            var frame = map.Picture.Rect.ScreenBounds;
            foreach (var mark in map.Picture.SceneObject.Children.Where(mark => mark.IsActiveInScene))
            {
                if (!Keeps(mark.Rect.ScreenBounds, frame))
                    faults.Add($"a mark on the mini map at {mark.Rect.ScreenBounds} spills over its frame");
            }
        }
        return faults;
    }

    [GeneratedRegex(@"^(\d+ / \d+|--- / ---)$")]
    private static partial Regex OneFormat();

    // A value bar's text stands beside its track, whatever the bar is named.
    private static bool IsBarValue(Label label) =>
        label.SceneObject is { Name: "Value", Parent: { } bar } && bar.Children.Any(child => child.Name == "Track");

    private static bool Overlaps(Rect cover, SceneObject node) =>
        !cover.Grow(-Slack).Intersect(node.Rect.ScreenBounds).IsEmpty;

    // A bar without a name carries none.
    private static bool IsSeen(string part, HpItem bar) => part != "name" || bar.NameText.Text.Length > 0;

    private static bool Cut(Rect part, Rect window) => !part.Intersect(window).IsEmpty && !Keeps(part, window);

    private static bool Keeps(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack
        && inner.Y >= outer.Y - Slack
        && inner.Max.X <= outer.Max.X + Slack
        && inner.Max.Y <= outer.Max.Y + Slack;
}
