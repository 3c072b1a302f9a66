/*
 * Checks how attributes combine a raw value with the offset that buffs put on it, which changes
 * they announce, and how hit points follow a new maximum. The objects are built directly, without
 * a match around them.
 */
namespace Varnhold.Match.Tests;

public sealed class AttributeTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_in_replace_mode_can_a_buff_turn_a_flag_off(bool isReplaced, bool whileBuffed)
    {
        var flag = new BoolBuffedAttribute(true, isReplaced) { OffsetValue = false };
        Assert.Equal(whileBuffed, flag.Value);

        flag.Reset();
        Assert.True(flag.Value);
    }

    /// <summary>
    /// Damage is negative and the offset is subtracted from it, so 30 deepens -100 to -130. An
    /// offset of -150 stops at 0 instead of turning the damage into healing.
    /// </summary>
    [Theory]
    [InlineData(-100, 30, -130)]
    [InlineData(-100, -20, -80)]
    [InlineData(-100, -150, 0)]
    [InlineData(50, 30, 50)]
    public void Buffs_change_damage_but_never_healing(int raw, int offset, int expected) =>
        Assert.Equal(expected, new DamageBuffedAttribute(raw) { OffsetValue = offset }.Value);

    [Fact]
    public void Every_write_is_announced_but_a_reset_is_not()
    {
        var (attribute, heard) = (new IntBuffedAttribute(5), new List<int>());
        attribute.OnChangedRawValue += heard.Add;
        attribute.OnChangedOffsetValue += offset => heard.Add(-offset);

        // Writing the value it already has is announced as well. The setter stores the raw value,
        // whereas the getter adds the offset, hence 7 afterwards.
        attribute.Value = 5;
        attribute.OffsetValue = 2;
        Assert.Equal(7, attribute.Value);
        attribute.Reset();

        Assert.Equal([5, -2], heard);
    }

    /// <summary>
    /// One of 3 hit points becomes 3.33 of 10 and is rounded down to 3; a hero at 0 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(150, 300, 450, 225)]
    [InlineData(1, 3, 10, 3)]
    [InlineData(0, 300, 450, 0)]
    public void A_new_maximum_keeps_the_share_of_hit_points(int hp, int max, int newMax, int expected)
    {
        var health = new HealthPointComponent();
        health.Init(max);
        health.AddHp(hp - max);

        health.SetMaxHp(newMax);

        Assert.Equal(expected, health.Hp);
    }
}
