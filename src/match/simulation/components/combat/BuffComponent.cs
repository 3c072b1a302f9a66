namespace Varnhold.EcsComponent;

/// <summary>An entity's buffs.</summary>
public sealed class BuffComponent : IChecksummed
{
    public BuffManager BuffManager { get; } = new() { CanObtainBuff = true };

    /// <summary>Asks the buff system to drop every buff at its next pass.</summary>
    public bool NeedClear { get; set; }

    public bool CanObtainBuff
    {
        get => BuffManager.CanObtainBuff;
        set => BuffManager.CanObtainBuff = value;
    }

    public void WriteState(StateWriter state)
    {
        BuffManager.WriteState(state);
        state.Write(NeedClear);
    }
}
