namespace Varnhold.Buff;

/// <summary>Carries one kind of modifier from an entity's buffs to what it changes.</summary>
internal interface IBuffApplication
{
    void Apply(EcsEntity entity, ReadOnlySpan<BuffAction> buffs);
}

/// <summary>Rewrites one attribute's offset from the buffs that modify it; with none, the attribute is its raw self again.</summary>
internal abstract class AbstractBuffApplication<T>(
    AttributeType type,
    Func<EcsEntity, AbstractBuffedAttribute<T>?> findAttribute
) : IBuffApplication
{
    public void Apply(EcsEntity entity, ReadOnlySpan<BuffAction> buffs)
    {
        if (findAttribute(entity) is not { } attribute)
            return;

        attribute.Reset();
        foreach (var buff in buffs)
        {
            // Percentages are of the raw value, so several buffs add up rather than compound.
            if (buff.BuffedValue(type, attribute.RawValue, out var value))
                attribute.OffsetValue = Combine(attribute.OffsetValue, value);
        }
    }

    protected abstract T Combine(T total, T value);
}

/// <summary>Amounts add up.</summary>
internal sealed class FixedBuffApplication(AttributeType type, Func<EcsEntity, FixedBuffedAttribute?> findAttribute)
    : AbstractBuffApplication<Fixed64>(type, findAttribute)
{
    protected override Fixed64 Combine(Fixed64 total, Fixed64 value) => total + value;
}

/// <summary>One buff that says yes is enough.</summary>
internal sealed class BoolBuffApplication(AttributeType type, Func<EcsEntity, BoolBuffedAttribute?> findAttribute)
    : AbstractBuffApplication<bool>(type, findAttribute)
{
    protected override bool Combine(bool total, bool value) => total || value;
}

/// <summary>Pushes add up to their resultant.</summary>
internal sealed class Vector3BuffApplication(AttributeType type, Func<EcsEntity, Vector3BuffedAttribute?> findAttribute)
    : AbstractBuffApplication<FixedVector3>(type, findAttribute)
{
    protected override FixedVector3 Combine(FixedVector3 total, FixedVector3 value) => total + value;
}

/// <summary>The last buff has its way.</summary>
internal sealed class CommonBuffApplication(AttributeType type, Func<EcsEntity, CommonBuffedAttribute?> findAttribute)
    : AbstractBuffApplication<object?>(type, findAttribute)
{
    protected override object? Combine(object? total, object? value) => value;
}
