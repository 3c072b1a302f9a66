namespace Varnhold.Buff;

/// <summary>How a modifier's number enters its attribute.</summary>
internal enum FormulaType
{
    NumericValue,
    PercentageOfRawValue,
}

/// <summary>One buff's change to one attribute.</summary>
internal abstract class BuffModifier(AttributeType attribute)
{
    public AttributeType Attribute => attribute;
}

/// <summary>A change to an attribute whose values are of one type.</summary>
internal abstract class BuffModifier<T>(AttributeType attribute) : BuffModifier(attribute)
{
    public abstract T BuffedValue(T rawValue, int stackNumber);
}

/// <summary>Imposes one value, however many stacks there are.</summary>
internal sealed class ConstantModifier<T>(AttributeType attribute, T value) : BuffModifier<T>(attribute)
{
    public override T BuffedValue(T rawValue, int stackNumber) => value;
}

/// <summary>Adds an amount or a percentage. Each further stack adds its own value, or the first's again if it has none.</summary>
internal sealed class NumericModifier(AttributeType attribute, FormulaType formula, Fixed64 value, Fixed64 valueOnStack)
    : BuffModifier<Fixed64>(attribute)
{
    public override Fixed64 BuffedValue(Fixed64 rawValue, int stackNumber)
    {
        var amount = value + (valueOnStack == 0 ? value : valueOnStack) * (stackNumber - 1);
        return formula == FormulaType.PercentageOfRawValue ? rawValue * amount / 100 : amount;
    }
}
