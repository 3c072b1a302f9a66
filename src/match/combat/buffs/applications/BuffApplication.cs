namespace Varnhold.Buff;

/// <summary>Carries one kind of modifier from an entity's buffs to what it changes.</summary>
internal interface IBuffApplication
{
    void Apply(EcsEntity entity, ReadOnlySpan<BuffAction> buffs);
}

/// <summary>Rewrites one attribute's offset from the buffs that modify it; with none, the attribute is its raw self again.</summary>
internal sealed class BuffApplication<T>(
    AttributeType type,
    Func<EcsEntity, AbstractBuffedAttribute<T>?> findAttribute,
    Func<T, T, T> combine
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
                attribute.OffsetValue = combine(attribute.OffsetValue, value);
        }
    }
}
