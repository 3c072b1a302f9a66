namespace Varnhold.Buff;

/// <summary>Who gets a buff and, if a skill brought it, from which action and caster.</summary>
public readonly record struct BuffInfo(EcsEntity? Skill, EcsEntity? Receiver, EcsEntity? Caster)
{
    /// <summary>Away from the action that hit, which for a projectile is not where the caster stands.</summary>
    public FixedVector3 BeatBackDirection =>
        Skill is null || Receiver is null
            ? FixedVector3.Zero
            : FixedVector3.Normalize(Receiver.Position - Skill.Position);

    public FixedVector3 ForwardOfReceiver => Receiver?.Forward ?? FixedVector3.Zero;
}
