namespace Varnhold.EcsComponent;

/// <summary>Hit points. Ratios are taken in single precision, whose basic operations agree on every machine.</summary>
public sealed class HealthPointComponent : IChecksummed
{
    public int MaxHp { get; private set; }

    public int Hp { get; private set; }

    public bool IsFull => Hp >= MaxHp;

    public void Init(int maxHp) => Hp = MaxHp = maxHp;

    public void AddHp(int amount) => Hp = (int)Math.Clamp((long)Hp + amount, 0, MaxHp);

    /// <summary>Changes the maximum and keeps the share of it that is left.</summary>
    public void SetMaxHp(int maxHp)
    {
        var ratio = MaxHp > 0 ? (float)Hp / MaxHp : 1f;
        MaxHp = maxHp;
        SetHp(ratio);
    }

    public void SetHp(float ratio) => Hp = (int)(MaxHp * ratio);

    public void WriteState(StateWriter state)
    {
        state.Write(MaxHp);
        state.Write(Hp);
    }
}
