namespace Varnhold.EcsComponent;

/// <summary>A healing pick-up that comes back some time after it is taken.</summary>
public sealed class SuppliesComponent : IChecksummed
{
    /// <summary>Frames that a taken supply point stays away.</summary>
    public int ReviveTime { get; private set; }

    public int HotId { get; private set; }

    public bool Alive { get; set; } = true;

    /// <summary>Frames until it returns.</summary>
    public int Timer { get; set; }

    public int Index { get; private set; }

    public void Init(int seconds, int hotId, int index)
    {
        ReviveTime = (int)Math.Clamp((long)seconds * GameSetting.FrameRate, 0, int.MaxValue);
        (HotId, Index) = (hotId, index);
    }

    public void WriteState(StateWriter state)
    {
        state.Write([ReviveTime, HotId, Timer, Index]);
        state.Write(Alive);
    }
}
