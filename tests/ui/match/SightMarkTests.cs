using Varnhold.EcsComponent;
using Varnhold.Physics;

namespace Varnhold.UI.Tests;

public sealed class SightMarkTests
{
    // A hero who sees through dunes wears an eye at the right end of its bar. The heroes stand in a scrum, each a
    // step from the next, or two side by side with just room between their bars for the eye.
    public static TheoryData<int, bool> Crowds =>
        new()
        {
            { 0, true },
            { 4, true },
            { 1, false },
            { 3, false },
        };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void The_eye_of_a_hero_who_sees_through_dunes_stands_clear_of_every_bar(int sighted, bool isScrum)
    {
        using var match = new HudMatch();
        match.Resize(1280, 720);
        var layer = match.Screen.Get<HpUI>();
        var centre = match.Player.Position;
        int[] slots = isScrum ? [0, 1, 2, 3, 4, 5] : [1, 3];
        if (isScrum)
        {
            (int X, int Z)[] steps = [(0, 0), (1, 0), (-1, 0), (0, 1), (1, 1), (-1, 1)];
            foreach (var slot in slots)
                match[slot].PlaceAt(centre + new FixedVector3(steps[slot].X, 0, steps[slot].Z));
        }
        else
        {
            // The bars, 168 units long with a 40-unit badge at the left, are 150 pixels apart: 225 units at this size.
            match.PutBelowScreenPoint(match[sighted], new Vector2(540, 400));
            match.PutBelowScreenPoint(match[slots.Single(slot => slot != sighted)], new Vector2(690, 400));
        }
        var bars = slots.ToDictionary(slot => slot, slot => layer.CreateHpBar(match[slot]));
        match.Do(() => match[sighted].Get<HeroComponent>().Perspective.RawValue = true);
        match.Wait(1.5f);

        var (mark, parts) = match.Read(() =>
        {
            var parts = new List<(string Part, Rect Bounds)>();
            foreach (var (slot, bar) in bars)
            {
                if (slot == sighted)
                    parts.Add(("its own level badge", bar.LvBackground.Rect.ScreenBounds));
                else
                    parts.AddRange(Parts(bar));
            }
            var eye = bars[sighted].SightMark;
            return (eye.IsActiveInScene ? eye.Rect.ScreenBounds : (Rect?)null, parts);
        });

        Assert.NotNull(mark);
        foreach (var (part, bounds) in parts)
            Assert.True(
                mark.Value.Intersect(bounds.Grow(-1)).IsEmpty,
                $"The eye at {mark} lies on {part} at {bounds}."
            );

        match.Do(() => match[sighted].Get<HeroComponent>().Perspective.RawValue = false);
        match.Step();
        Assert.False(match.Read(() => bars[sighted].SightMark.IsActiveInScene));
    }

    private static IEnumerable<(string, Rect)> Parts(HpItem bar)
    {
        var whose = $"over \"{bar.NameText.Text}\"";
        yield return ($"the level badge {whose}", bar.LvBackground.Rect.ScreenBounds);
        yield return ($"the bar {whose}", bar.HpSprite.SceneObject.Parent!.Parent!.Rect.ScreenBounds);
        yield return ($"the name {whose}", bar.NameText.Rect.ScreenBounds);
    }
}
