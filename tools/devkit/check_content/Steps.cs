/*
 * Limits how far heroes, golems and projectiles move in one step, taken as speed / 60. The public
 * checks pass Check their own limit, and only the hero's adds its hastes to the speed first.
 */
using Varnhold.Utility.Design;

namespace Varnhold.Devkit;

/// <summary>How far things may move in one frame before they jump over what they should meet.</summary>
internal static class Steps
{
    private const decimal StepsPerSpeed = 60;

    private const decimal LongestOfHero = 0.6m;
    private const decimal LongestOfGolem = 0.2m;

    public static void CheckHero(decimal speed, Place at)
    {
        // Each haste is worked out from the base speed and then added, not compounded: 6 with two
        // hastes of 20 percent is 6 + 1.2 + 1.2 = 8.4.
        var fastest = speed + Findings.RowsOf<DesignBuffData>().Sum(buff => Haste(buff, speed));
        Check(fastest, LongestOfHero, "with every haste on, a computer hero would overshoot its waypoints", at);
    }

    public static void CheckGolem(decimal speed, Place at) =>
        Check(speed, LongestOfGolem, "the golem would overshoot its waypoints", at);

    public static void CheckProjectile(decimal speed, decimal length, Place at) =>
        Check(speed, length, "the projectile would skip over its victims", at);

    private static void Check(decimal speed, decimal longest, string problem, Place at)
    {
        at.Demand(speed > 0, "the speed must be above zero");
        // The limit itself is too fast: for a golem 0.2 * 60 = 12, so 12 is a fault.
        at.Demand(speed / StepsPerSpeed < longest, $"{problem}: keep its speed below {longest * StepsPerSpeed:0}");
    }

    private static decimal Haste(DesignBuffData buff, decimal speed)
    {
        if (buff is not { Type: DesignBuffData.BuffType.MovementSpeed, Value: > 0 })
            return 0;
        var perStack = buff.ValueOnStack == 0 ? buff.Value : buff.ValueOnStack;
        // The first stack counts in full, further ones by perStack: 10 with 5 on stack and 3
        // stacks is 20.
        var amount = buff.Value + perStack * Math.Max(buff.MaxStackNumber - 1, 0);
        return buff.Numeric == DesignBuffData.NumericType.PercentageOfRawValue ? speed * amount / 100 : amount;
    }
}
