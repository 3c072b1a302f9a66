namespace Varnhold.Buff;

/// <summary>Changes the attacks that wait to be applied in this frame. Ticks and flat damage pass untouched.</summary>
internal abstract class DamageBuffApplication(AttributeType type) : IBuffApplication
{
    public void Apply(EcsEntity entity, ReadOnlySpan<BuffAction> buffs)
    {
        foreach (var buff in buffs)
        {
            if (buff.BuffedValue(type, Fixed64.Zero, out _))
                ApplyToRecords(entity, buff);
        }
    }

    protected abstract void ApplyToRecords(EcsEntity entity, BuffAction buff);

    protected void Modify(DamageData record, BuffAction buff)
    {
        var amount = record.DamageAttribute;
        if (record.Type == DamageType.Attack && buff.BuffedValue(type, Fixed64.Abs(amount.RawValue), out var change))
            amount.OffsetValue += change;
    }
}

/// <summary>The receiver's buffs on the attacks it is about to take.</summary>
internal sealed class MinusDamagePointBuffApplication() : DamageBuffApplication(AttributeType.MinusDamagePoint)
{
    protected override void ApplyToRecords(EcsEntity entity, BuffAction buff)
    {
        if (entity.Find<DamageReceiverComponent>() is not { } receiver)
            return;

        foreach (var record in receiver.Data)
            Modify(record, buff);
    }
}

/// <summary>The dealer's buffs on its attacks, wherever they wait.</summary>
internal sealed class AttackDamageIncreaseBuffApplication() : DamageBuffApplication(AttributeType.AttackDamageIncrease)
{
    private readonly EcsGroup _receivers = Contexts.Stage.Group<DamageReceiverComponent>();

    protected override void ApplyToRecords(EcsEntity entity, BuffAction buff)
    {
        foreach (var receiver in _receivers)
        foreach (var record in receiver.Get<DamageReceiverComponent>().Data)
        {
            if (record.FindDealer() == entity)
                Modify(record, buff);
        }
    }
}
