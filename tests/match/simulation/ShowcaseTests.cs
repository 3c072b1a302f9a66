/*
 * Plays one skill's showcase scene frame by frame and records when the victim's health changes.
 * The display data must be in place before the feature is initialized, and each frame is an
 * Execute followed by a Cleanup. Setting Replay starts the script over.
 */
namespace Varnhold.Match.Tests;

public sealed class ShowcaseTests
{
    [Fact]
    public void The_caster_strikes_as_scripted_and_a_replay_stands_everyone_up_again()
    {
        using var client = new FixtureClient();
        client.ShowStandIns();
        var display = Contexts.Stage.AddUnique<DisplayDataComponent>();
        display.DisplayData = DesignManager.Instance.Row<DesignSkillDisplayData>(1);
        (display.Replay, display.ModelTransform) = (true, Scenes.Instance.Active.Add(new SceneObject("Showcase")));
        var showcase = new DisplayFeature();
        showcase.Initialize();
        var victim = StageEntitiesHelper.GetHeroEntity(TeamType.Red, 0)!;

        Assert.Equal([(21, 100), (47, 0)], HitsWithin(frames: 200));
        Assert.Equal(HeroState.Dead, victim.Hero.State);

        display.Replay = true;
        // Frame 1 restores the 250 health, and the first strike again takes 150 at frame 21.
        // Thirty frames end before the second strike, due at 47.
        Assert.Equal([(1, 250), (21, 100)], HitsWithin(frames: 30));

        showcase.TearDown();
        Assert.Empty(display.ModelTransform.Children);

        List<(int Frame, int Hp)> HitsWithin(int frames)
        {
            var hits = new List<(int, int)>();
            for (var frame = 1; frame <= frames; frame++)
            {
                var before = victim.Hp;
                showcase.Execute();
                showcase.Cleanup();
                if (victim.Hp != before)
                    hits.Add((frame, victim.Hp));
            }
            return hits;
        }
    }
}
