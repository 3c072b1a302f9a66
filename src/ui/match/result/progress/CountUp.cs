namespace Varnhold.UI;

/// <summary>Runs a number from one value to another, a step a frame.</summary>
internal static class CountUp
{
    private const int FewestSteps = 10;
    private const int MostSteps = 30;

    /// <summary>One step for each percent of the range, within limits that keep it both visible and brisk.</summary>
    public static int Steps(int change, int range) =>
        (int)Math.Clamp(Math.Abs(100L * change) / Math.Max(1, range), FewestSteps, MostSteps);

    public static IEnumerable<Wait> Run(int from, int to, int range, Action<float> show, Action? finished = null)
    {
        var steps = Steps(to - from, range);
        for (var step = 0; step < steps; step++)
        {
            show(from + (float)(to - from) * step / steps);
            yield return Wait.Frame;
        }
        show(to);
        yield return Wait.Frame;
        finished?.Invoke();
    }
}
