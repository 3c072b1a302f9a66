namespace Varnhold.Utility.ComputeProbability;

/// <summary>A 64-bit integer whose arithmetic throws <see cref="OverflowException"/> rather than go wrong.</summary>
public readonly record struct Number(long Value)
{
    public static implicit operator Number(long value) => new(value);

    public static Number GCD(Number a, Number b)
    {
        while (b.Value != 0)
            (a, b) = (b, a.Mod(b));
        return a;
    }

    public static Number LCM(Number a, Number b) => a.IntegerDiv(GCD(a, b)).Multiple(b);

    public Number Add(Number rhs) => checked(Value + rhs.Value);

    public Number Multiple(Number rhs) => checked(Value * rhs.Value);

    /// <summary>Truncates toward zero. Nothing divides by zero: that gives 0.</summary>
    public Number IntegerDiv(Number rhs) => rhs.Value == 0 ? 0 : Value / rhs.Value;

    /// <summary>What <see cref="IntegerDiv"/> leaves over.</summary>
    public Number Mod(Number rhs) => rhs.Value == 0 ? Value : Value % rhs.Value;

    public (Number Quotient, Number Remainder) Div(Number rhs) => (IntegerDiv(rhs), Mod(rhs));

    public double DoubleDiv(Number rhs) => (double)Value / rhs.Value;

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
