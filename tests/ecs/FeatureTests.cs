/*
 * Runs a feature through its four phases and compares the order in which its systems were called,
 * which they note in one shared list.
 */
namespace Varnhold.Ecs.Tests;

public sealed class FeatureTests
{
    [Fact]
    public void Each_phase_runs_the_systems_that_offer_it_highest_priority_first()
    {
        List<string> calls = [];
        // Given out of order on purpose, so that only sorting by priority can yield 9, 5, 0.
        var feature = new Feature(
            "Test",
            (0, new Full("low", calls)),
            (9, new Full("high", calls)),
            (5, new ExecuteOnly(calls))
        );

        feature.Initialize();
        feature.Execute();
        feature.Cleanup();
        feature.TearDown();

        // "middle" appears once, as its system offers only Execute. Cleanup and teardown also run
        // from high to low, not in reverse.
        Assert.Equal("+high +low high middle low ~high ~low -high -low", string.Join(' ', calls));
    }

    private sealed class ExecuteOnly(List<string> calls) : IExecuteSystem
    {
        public void Execute() => calls.Add("middle");
    }

    private sealed class Full(string name, List<string> calls)
        : IInitializeSystem,
            IExecuteSystem,
            ICleanupSystem,
            ITearDownSystem
    {
        public void Initialize() => calls.Add("+" + name);

        public void Execute() => calls.Add(name);

        public void Cleanup() => calls.Add("~" + name);

        public void TearDown() => calls.Add("-" + name);
    }
}
