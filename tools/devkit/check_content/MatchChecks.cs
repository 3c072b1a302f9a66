/*
 * Checks the match rules, golem and iron box data and records each broken demand as a finding. Run
 * first demands the rows that must exist, then checks the game config, and last walks the golem
 * and box rows, each with a Place that names it in its faults. A failed Demand only records a
 * fault, so the later checks still run.
 */
using Varnhold.EcsComponent;
using Varnhold.Engine;
using Varnhold.Foundation;
using Varnhold.Utility.Design;

namespace Varnhold.Devkit;

/// <summary>The rules of a match, its computer heroes and its neutrals.</summary>
internal static class MatchChecks
{
    private const int LevelsPerDifficulty = 5;

    public static void Run(Findings findings)
    {
        findings.DemandRows<DesignGolemData>(1);
        findings.DemandRows<DesignIronBoxData>(1);
        // Range takes a count, so the + 1 includes the starting number itself: with 3 life points
        // it demands 0, 1, 2 and 3.
        findings.DemandRows<DesignReviveTimeData>(Enumerable.Range(0, HeroComponent.StartingLifePoints + 1));
        // Integer division groups the levels in fives: level 5 gives (5 - 1) / 5 + 1 = 1 and level
        // 6 gives 2.
        findings.DemandRows<DesignAISettingData>(
            Findings.RowsOf<DesignHeroLevelData>().Select(row => (row.Level - 1) / LevelsPerDifficulty + 1)
        );

        CheckRules(ConfigManager.GameConfig, findings.At("Config/GameConfig.json"));
        foreach (var (golem, at) in findings.Rows<DesignGolemData>())
        {
            Steps.CheckGolem(golem.Speed, at);
            foreach (var skill in golem.Skills)
                at.Row<DesignSkillData>("skills", skill);
        }
        foreach (var (box, at) in findings.Rows<DesignIronBoxData>())
            CheckIronBox(box, at);
    }

    private static void CheckRules(GameConfig rules, Place at)
    {
        at.Demand(rules is { WinScore: > 0, TimeLimit: > 0 }, "a match needs a score to win and time to play");

        var cap = Math.Max(DesignManager.Instance.GetTable<DesignCharacterAttributeTable>().MaxLevel, 1);
        // Appending the kill reward leaves Max something to return even when there are no iron
        // boxes.
        var largestGain = Findings.RowsOf<DesignIronBoxData>().Select(box => box.Exp).Append(rules.KilledExp).Max();
        // A list that is too short yields 0 here, so a missing entry fails like one that is too
        // small.
        at.Demand(
            rules.LevelUpExp.ElementAtOrDefault(cap - 1) > largestGain,
            $"\"levelUpExp\" needs an entry for each of the {cap} levels, the last above {largestGain}"
        );
    }

    private static void CheckIronBox(DesignIronBoxData box, Place at)
    {
        at.Demand(box.Hp > 0, "the box needs hit points");
        // The pattern takes exactly two numbers; equal ones pass and give a fixed wait.
        at.Demand(
            box.ReviveTime is [var shortest, var longest] && shortest <= longest,
            "\"revive_time\" must be the shortest and then the longest wait"
        );
        at.Row<DesignDotData>("contact_dot", box.ContactDot);
        at.Row<DesignDotData>("self_hot", box.SelfHot);
        at.Asset<Template>("file_name", AssetPathDefine.OBSTACLE + box.FileName);
        at.Picture("file_name", $"UI/Hero/Head{box.FileName}");
        at.Effect("blast_effect", "Others", box.BlastEffect);
    }
}
