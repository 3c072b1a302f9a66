namespace Varnhold.EcsComponent;

/// <summary>The changes to an entity's hit points that wait for this frame's damage pass.</summary>
public sealed class DamageReceiverComponent : IChecksummed
{
    /// <summary>The waiting records, oldest first. Add to them through <see cref="Enqueue"/>.</summary>
    public Queue<DamageData> Data { get; } = new();

    public bool Enabled { get; set; } = true;

    public BoolBuffedAttribute ImmuneDamage { get; } = new();

    public int Count => Data.Count;

    /// <summary>Whether any waiting record hurts rather than heals.</summary>
    public bool IsBeingHurt
    {
        get
        {
            foreach (var record in Data)
                if (record.Damage < Fixed64.Zero)
                    return true;
            return false;
        }
    }

    /// <summary>Queues a record unless the receiver is off. An immune entity is still hit, for nothing.</summary>
    public bool Enqueue(DamageData record)
    {
        if (!Enabled)
            return false;
        if (ImmuneDamage.Value && record.Damage < Fixed64.Zero)
            record.Damage = Fixed64.Zero;
        Data.Enqueue(record);
        return true;
    }

    public DamageData Dequeue() => Data.Dequeue();

    public void WriteState(StateWriter state)
    {
        state.Write(Count);
        foreach (var record in Data)
            record.WriteState(state);
        state.Write(Enabled);
        ImmuneDamage.WriteState(state);
    }
}
