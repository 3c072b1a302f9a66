/*
 * Holds the content as it ships to its standards, first by the full check without edits and then
 * by using it. The later tests open a TestClient, read the design rows and run skill demos and
 * whole matches with presentation switched off. Both the demos and the matches leave their heroes
 * and scores in Contexts.Stage, where the asserts read them.
 */
using Varnhold.EcsComponent;
using Varnhold.EcsSystem;
using Varnhold.GameDefine;
using Varnhold.Maps;
using Varnhold.Tests.Support;
using Varnhold.Utility;
using Varnhold.Utility.Design;

namespace Varnhold.Devkit.Tests;

public sealed class ShippedContentTests
{
    [Fact]
    public void The_content_has_no_faults()
    {
        var faults = new EditedContent().Check();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void The_skills_use_every_range_and_every_kind_of_buff()
    {
        using var client = new TestClient();
        var design = DesignManager.Instance;
        // Goes from each skill through the ids in its effect list to the action rows, so an action
        // that no skill uses does not count.
        var actions = Findings
            .RowsOf<DesignSkillData>()
            .SelectMany(skill => skill.EffectList.Select(design.Row<DesignSkillActionData>))
            .ToList();
        // EffectId is looked up as a buff only for actions of this effect, so the filter has to
        // come before the lookup.
        var buffs = actions
            .Where(action => action.Effect == DesignSkillActionData.DamageEffect.BuffOrDebuff)
            .Select(action => design.Row<DesignBuffData>(action.EffectId));

        // What remains are the values that no skill uses. A new member of either enum therefore
        // needs a shipped skill that uses it.
        Assert.Empty(Enum.GetValues<DesignSkillActionData.RangeType>().Except(actions.Select(action => action.Range)));
        Assert.Empty(Enum.GetValues<DesignBuffData.BuffType>().Except(buffs.Select(buff => buff.Type)));
    }

    [Fact]
    public void Every_demo_hurts_or_heals_each_of_its_bystanders()
    {
        using var client = new TestClient();
        Presentation.Enabled = false;
        foreach (var demo in Findings.RowsOf<DesignSkillDisplayData>())
        {
            // Removes the heroes of the demo before, which would otherwise be counted by Health.
            Contexts.Clear();
            // The feature takes its demo from this component and not from an argument, so it is
            // filled before the feature is built.
            var display = Contexts.Stage.AddUnique<DisplayDataComponent>();
            (display.DisplayData, display.Replay) = (demo, true);
            var showcase = new DisplayFeature();
            showcase.Initialize();
            // Taken after Initialize, since the cleared context has no heroes until then.
            var before = Health();

            for (var frame = 0; frame < 3 * GameSetting.FrameRate; frame++)
                showcase.Execute();

            // Skips the first hero, the caster, and pairs the others by position. Health of 100
            // that ends at 80 or 120 passes; an unchanged 100 fails.
            Assert.True(before.Zip(Health()).Skip(1).All(hp => hp.First != hp.Second), $"Demo {demo.Id} misses.");
            showcase.TearDown();
        }

        static int[] Health() =>
            [.. StageEntitiesHelper.GetAllHeroEntities().Select(hero => hero.Get<HealthPointComponent>().Hp)];
    }

    [Fact]
    public void Computer_heroes_fight_it_out_in_every_arena_and_stay_out_of_its_walls()
    {
        using var client = new TestClient();
        Presentation.Enabled = false;
        var arenas = new HashSet<int>();
        for (var seed = 1; seed <= 12; seed++)
        {
            using var match = new OfflineMatch(new OfflineSetup(seed, Checksums: false));
            match.PlayToTheEnd();

            arenas.Add(match.Driver.MapId);
            Assert.True(Contexts.Stage.GetUnique<ScoreComponent>().Scores.Values.Sum() >= 5, $"Seed {seed} is dull.");
            // Looks only at where the heroes stand when the match has ended.
            Assert.DoesNotContain(
                StageEntitiesHelper.GetAllHeroEntities(),
                hero => !MapManager.MapData.IsPassable(MapManager.ToMapPosition(hero.Position))
            );
        }
        // All stage rows but one must come up as arenas. Twelve seeds reach twelve maps at most,
        // so with more than 13 rows the loop needs more seeds.
        Assert.Equal(Findings.RowsOf<DesignStageData>().Count - 1, arenas.Count);
    }
}
