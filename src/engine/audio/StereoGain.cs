namespace Varnhold.Engine;

/// <summary>How loud a sound is in each ear.</summary>
public readonly record struct StereoGain(float Left, float Right)
{
    /// <summary>A volume placed from -1 (left) to 1 (right). In the middle both ears get all of it.</summary>
    public static StereoGain Panned(float volume, float pan) =>
        new(volume * Math.Min(1, 1 - pan), volume * Math.Min(1, 1 + pan));
}
