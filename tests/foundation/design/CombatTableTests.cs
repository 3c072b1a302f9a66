/*
 * Checks how stored columns of the combat tables become the values the game uses. Each test passes
 * a few columns to Read, which wraps them into a table of one row, loads it and returns that row.
 * Durations and cooldowns are stored in steps of 0.3, so 5 reads as 1.5 and 50 as 15.
 */
using Extra = Varnhold.Utility.Design.DesignSkillActionData.ExtraType;

namespace Varnhold.Foundation.Tests;

public sealed class CombatTableTests : ClientTest
{
    /// <summary>
    /// The stored motion_frame of 17 holds only while the time is 0. Otherwise the time decides: 5
    /// gives 1 frame and 100 gives 30, and the motion loops.
    /// </summary>
    [Theory]
    [InlineData(0, 17, false)]
    [InlineData(5, 1, true)]
    [InlineData(100, 30, true)]
    public void A_looping_motion_takes_its_length_from_its_time(int time, int frames, bool loops)
    {
        var skill = Read<DesignSkillData>(
            "skill",
            $""" "motion_frame": 17, "motion_time": {time}, "cooldown": 5, "effect": ",3,,1," """
        );

        Assert.Equal((frames, loops, 1.5m), (skill.MotionFrame, skill.DoesSkillLoop, skill.Cooldown));
        // Empty parts of ",3,,1," are dropped and the order is kept.
        Assert.Equal([3, 1], skill.EffectList);
    }

    /// <summary>
    /// Lifetimes of buffs and dots keep both -1 and -2 as they are, and an action's end keeps only
    /// -1. An added duration has no such mark: its -1 is scaled to -0.3 like any other number.
    /// </summary>
    [Theory]
    [InlineData(50, 15, 15, 15)]
    [InlineData(-1, -1, -0.3, -1)]
    [InlineData(-2, -2, -0.6, -0.6)]
    public void Each_kind_of_duration_has_its_own_way_to_say_for_ever(
        int stored,
        decimal lifetime,
        decimal added,
        decimal action
    )
    {
        var buff = Read<DesignBuffData>("buff", $""" "duration": {stored}, "add_duration": {stored} """);

        Assert.Equal((lifetime, added), (buff.Duration, buff.AddDuration));
        Assert.Equal(lifetime, Read<DesignDotData>("dot", $""" "duration": {stored} """).Duration);
        Assert.Equal(
            action,
            Read<DesignSkillActionData>("skill_action", $""" "end_duration": {stored} """).EndDuration
        );
    }

    [Fact]
    public void An_action_gathers_its_numbered_columns_and_the_first_of_two_like_extras_wins()
    {
        var action = Read<DesignSkillActionData>(
            "skill_action",
            """ "range": 99, "range_param2": 25, "extra1": 2, "extra1_param": 30, "extra2": 2, "extra2_param": 50 """
        );

        // The columns have fixed places: range_param2 fills the second, as 25 hundredths, and
        // missing ones read as 0.
        Assert.Equal([0, 0.25m, 0, 0, 0], action.RangeParameters);
        Assert.Equal(new(Extra.Leech, 30), Assert.Single(action.Extras));
        Assert.Equal(99, EnumTransfer.ToInt(action.Range));
    }

    private static T Read<T>(string table, string columns)
        where T : DesignDataBase, new()
    {
        DesignManager.Instance.LoadTable(table, $$"""{ "1": { "id": 1, {{columns}} } }""");
        return DesignManager.Instance.Row<T>(1);
    }
}
