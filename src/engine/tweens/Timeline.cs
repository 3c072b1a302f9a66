namespace Varnhold.Engine;

/// <summary>Turns the time since a motion was started into its progress.</summary>
internal readonly record struct Timeline(float Duration, float Delay, int Runs, bool Yoyo)
{
    // Twelve frames of 1/60 s must finish 0.2 s, although neither is exact in binary.
    private const double Tolerance = 1e-5;

    public double Length => Runs == Tween.Forever ? double.PositiveInfinity : Delay + Duration * Runs;

    public bool HasEnded(double time) => time + Tolerance >= Length;

    public float ProgressAt(double time)
    {
        if (HasEnded(time) || Duration <= 0)
            return Yoyo && Runs % 2 == 0 ? 0 : 1;
        var runs = Math.Max(0, time - Delay) / Duration;
        return (float)(Yoyo ? 1 - Math.Abs(runs % 2 - 1) : runs % 1);
    }
}
