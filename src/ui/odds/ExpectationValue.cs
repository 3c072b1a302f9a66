/*
 * Keeps expected amounts as fractions, so that adding and multiplying lose no precision; each
 * result is reduced to keep the numbers small, and only NormalizeValue turns to a double.
 */
namespace Varnhold.Utility.ComputeProbability;

/// <summary>An expected amount, as the exact fraction of a weight over a sum.</summary>
public readonly record struct ExpectationValue(Number Weight, Number Sum)
{
    public ExpectationValue()
        : this(0, 1) { }

    public ExpectationValue Add(ExpectationValue rhs)
    {
        // 1/4 and 1/6 share the sum 12, which gives (3 + 2)/12 = 5/12.
        var common = Number.LCM(Sum, rhs.Sum);
        var weight = Weight.Multiple(common.IntegerDiv(Sum)).Add(rhs.Weight.Multiple(common.IntegerDiv(rhs.Sum)));
        return new ExpectationValue(weight, common).FractionReduction();
    }

    public ExpectationValue Multiple(ExpectationValue rhs) =>
        new ExpectationValue(Weight.Multiple(rhs.Weight), Sum.Multiple(rhs.Sum)).FractionReduction();

    public ExpectationValue FractionReduction()
    {
        var divisor = Number.GCD(Weight, Sum);
        return new(Weight.IntegerDiv(divisor), Sum.IntegerDiv(divisor));
    }

    public double NormalizeValue() => Weight.DoubleDiv(Sum);
}
