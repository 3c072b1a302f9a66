namespace Varnhold.Attributes;

/// <summary>A flag that a buff can raise or, in replace mode, set either way.</summary>
public sealed class BoolBuffedAttribute(bool raw = false, bool isReplaced = false)
    : AbstractBuffedAttribute<bool>(raw, isReplaced),
        IChecksummed
{
    public void WriteState(StateWriter state) => state.Write(RawValue, OffsetValue, IsSetBuff);

    protected override bool GetCombinedValue() => RawValue || OffsetValue;
}

/// <summary>A whole number that buffs add to.</summary>
public sealed class IntBuffedAttribute(int raw = 0, bool isReplaced = false)
    : AbstractBuffedAttribute<int>(raw, isReplaced)
{
    protected override int GetCombinedValue() => RawValue + OffsetValue;
}

/// <summary>A number that buffs add to.</summary>
public class FixedBuffedAttribute(Fixed64 raw = default, bool isReplaced = false)
    : AbstractBuffedAttribute<Fixed64>(raw, isReplaced),
        IChecksummed
{
    public void WriteState(StateWriter state)
    {
        var hasOffset = OffsetValue != Fixed64.Zero;
        state.Write(IsSetBuff, hasOffset);
        state.Write(RawValue);
        if (hasOffset)
            state.Write(OffsetValue);
    }

    protected override Fixed64 GetCombinedValue() => RawValue + OffsetValue;
}

/// <summary>A change of hit points. Buffs deepen or lessen damage, but never touch healing or turn damage into it.</summary>
public sealed class DamageBuffedAttribute(Fixed64 raw = default) : FixedBuffedAttribute(raw)
{
    protected override Fixed64 GetCombinedValue() =>
        RawValue >= Fixed64.Zero ? RawValue : Fixed64.Min(RawValue - OffsetValue, Fixed64.Zero);
}

/// <summary>An object that a buff can stand another in for.</summary>
public sealed class CommonBuffedAttribute(object? raw = null, bool isReplaced = false)
    : AbstractBuffedAttribute<object?>(raw, isReplaced)
{
    protected override object? GetCombinedValue() => OffsetValue ?? RawValue;
}
