namespace Varnhold.EcsComponent;

/// <summary>Whether the iron box stands, mends itself or is gone.</summary>
public sealed class IronBoxComponent : IChecksummed
{
    public enum IronBoxState
    {
        Normal,
        Recovering,
        Dead,
    }

    public IronBoxState State { get; set; }

    /// <summary>Frames since the box last took damage.</summary>
    public int UninjuredTime { get; set; }

    /// <summary>Frames until a destroyed box returns.</summary>
    public int ReviveTime { get; set; }

    public void WriteState(StateWriter state) => state.Write([(int)State, UninjuredTime, ReviveTime]);
}
