namespace Varnhold.Attributes;

/// <summary>A vector that buffs add to or, in replace mode, stand another in for.</summary>
public sealed class Vector3BuffedAttribute(FixedVector3 raw = default, bool isReplaced = false)
    : AbstractBuffedAttribute<FixedVector3>(raw, isReplaced),
        IChecksummed
{
    public void WriteState(StateWriter state)
    {
        var hasOffset = OffsetValue != FixedVector3.Zero;
        state.Write(IsSetBuff, hasOffset);
        state.Write(RawValue);
        if (hasOffset)
            state.Write(OffsetValue);
    }

    protected override FixedVector3 GetCombinedValue() => RawValue + OffsetValue;
}
