namespace Varnhold.EcsComponent;

/// <summary>How hard an entity hits.</summary>
public sealed class AttackPointComponent : IChecksummed
{
    public FixedBuffedAttribute AtkAttribute { get; } = new();

    public int Atk => (int)AtkAttribute.Value;

    /// <summary>Sets the attack value. What buffs added is gone until the next buff pass.</summary>
    public void Init(int atk)
    {
        AtkAttribute.Reset();
        AtkAttribute.RawValue = atk;
    }

    public void WriteState(StateWriter state) => AtkAttribute.WriteState(state);
}
