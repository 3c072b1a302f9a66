namespace Varnhold.EcsComponent;

/// <summary>An entity's skill slots, and the target of the cast it has asked for.</summary>
public sealed class SkillCasterComponent : IChecksummed
{
    public SkillCasterManager Manager { get; } = new();

    /// <summary>Asks the casting system to cancel every slot's cast when it next runs.</summary>
    public bool DoesCancel { get; set; }

    /// <summary>How fast a cast motion elapses.</summary>
    public FixedBuffedAttribute Speed { get; } = new(1);

    public BoolBuffedAttribute CanCastAttribute { get; } = new(true, isReplaced: true);

    public EcsEntity? Target { get; private set; }

    public FixedVector3 TargetPosition { get; private set; }

    /// <summary>Reading includes buffs such as a stun, which writing cannot lift.</summary>
    public bool CanCast
    {
        get => Manager.CanCast && CanCastAttribute.Value;
        set => Manager.CanCast = value;
    }

    public int SkillCount => Manager.SkillCount;

    public SkillCaster GetSkillCaster(int index) => Manager[index];

    public DesignSkillData GetDesignData(int index) => GetSkillCaster(index).Data;

    public Fixed64 GetSkillDistance(int index) => GetSkillCaster(index).Distance;

    public bool DoesCooldownFinish(int index) => GetSkillCaster(index).DoesCooldownFinish;

    public void InitSkillIds(IReadOnlyList<int> ids) => Manager.InitSkillIds(ids);

    /// <summary>Asks to cast a slot. A refused request leaves the previous target as it was.</summary>
    public void CastToTarget(int index, EcsEntity? target, FixedVector3 position)
    {
        if (Manager.WantToCast(index))
            (Target, TargetPosition) = (target, position);
    }

    public void ResetCastAndTarget(int index)
    {
        GetSkillCaster(index).ResetWantToCast();
        (Target, TargetPosition) = (null, FixedVector3.Zero);
    }

    public void WriteState(StateWriter state)
    {
        Manager.WriteState(state);
        state.Write(DoesCancel);
        Speed.WriteState(state);
        CanCastAttribute.WriteState(state);
    }
}
