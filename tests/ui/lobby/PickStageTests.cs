/*
 * Checks at three window shapes that the pillars of the pick stage do not hide one another. The
 * test builds the lobby camera and the stage, fills the six slots, and has AreaOf turn each slot
 * into three screen rectangles, which Around gets by projecting rings of world points. Overlap
 * then compares the rectangles slot against slot. Slots 3 to 5 belong to the opponents, slots 1
 * and 2 to the team mates.
 */
namespace Varnhold.UI.Tests;

public sealed class PickStageTests
{
    // The pillar's top, whose hero stands no wider, and its shaft.
    private const float CrownRadius = 1.35f;
    private const float ShaftRadius = 0.85f;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void No_opponents_pillar_covers_another_or_a_team_mates_and_each_stays_in_view(int width, int height)
    {
        using var client = new TestClient();
        client.Resize(width, height);
        var camera = Scenes.Instance.Active.Add(LobbyCamera.Build()).Require<LobbyCamera>().Camera;
        var stage = PickStageLayout.Build();
        Scenes.Instance.Active.Add(stage.SceneObject);
        // The names differ in length because a name's width is part of the slot's area.
        string[] names = ["Kestrel", "Gecko", "Vesuvia", "Moth_of_Magma77", "Tumbleweed_42", "LavaLampLava"];
        foreach (var (slot, name) in stage.Slots.Zip(names))
            slot.SetPlayerData(
                new PlayerHeroData("1", name, 0, skinId: 0, 1, isAI: true, TeamType.Blue, isDone: false)
            );
        client.Step();

        var areas = stage.Slots.Select(slot => AreaOf(slot, camera)).ToList();
        for (var foe = 3; foe < 6; foe++)
        {
            Assert.All(
                areas[foe],
                part => Assert.True(part.X >= 0 && part.Max.X <= width, $"Pillar {foe} leaves the screen: {part}")
            );
            Assert.True(areas[foe][1].Y + areas[foe][1].Height <= height, $"Pillar {foe} is below the screen.");
            // Slot 0 is left out, so an opponent's pillar that overlaps the player's own does not
            // fail the test.
            for (var other = 1; other < 6; other++)
            {
                var overlaps = other != foe && areas[foe].Any(part => areas[other].Any(near => Overlap(part, near)));
                Assert.False(
                    overlaps,
                    $"Pillars {foe} and {other} cover each other: {string.Join(", ", areas[foe])} and {string.Join(", ", areas[other])}."
                );
            }
        }
    }

    /// <summary>In window pixels: the name, the crown with its hero, and the shaft down to the foot of the screen.</summary>
    private static Rect[] AreaOf(PickSlot slot, Camera camera)
    {
        // The radii and heights below are in the space of this parent, so the hero's place has to
        // stay a direct child of the pillar.
        var pillar = slot.HeroPosition.Parent!.Transform;
        var name = slot.PlayerName;
        // The advances are summed for a size of 1; times the size and halved, they give half the
        // name's width, which serves as its radius.
        var letters = name
            .Text.EnumerateRunes()
            .Sum(letter => Typography.Instance.Metrics.Advance(FontRole.Display, letter));
        var size = name.Size * name.Transform.LocalScale.X;
        var bottom = name.Transform.LocalPosition.Y;
        return
        [
            Around(camera, pillar, letters * size / 2, bottom, bottom + size),
            Around(camera, pillar, CrownRadius, -0.6f, bottom),
            Around(camera, pillar, ShaftRadius, -18, -0.6f),
        ];
    }

    /// <summary>
    /// Bounds an eight-sided prism round the pillar's axis by its sixteen corners. The angles start
    /// at 22.5 degrees, so flat sides face the axes: a radius of 1.35 reaches about 1.25 along x.
    /// </summary>
    private static Rect Around(Camera camera, Transform pillar, float radius, float bottom, float top)
    {
        var corners =
            from step in Enumerable.Range(0, 8)
            let angle = float.DegreesToRadians(45 * step + 22.5f)
            from height in (float[])[bottom, top]
            let world = pillar.ToWorld(new Vector3(radius * MathF.Cos(angle), height, radius * MathF.Sin(angle)))
            select camera.WorldToScreen(world);
        var points = corners.ToList();
        var (left, right) = (points.Min(point => point.X), points.Max(point => point.X));
        // What projects below the screen is cut off at its bottom edge, so that the unseen end of
        // a shaft does not count.
        var (low, high) = (Math.Max(0, points.Min(point => point.Y)), points.Max(point => point.Y));
        // Screen points count from the bottom; the rectangles, like the window, from the top.
        var screenHeight = Screen.Instance.Height;
        // With a screen height of 720, points from 100 to 300 give Y 420 and a height of 200.
        return new Rect(left, screenHeight - high, right - left, high - low);
    }

    private static bool Overlap(Rect one, Rect other) => !one.Intersect(other).IsEmpty;
}
