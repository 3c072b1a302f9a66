namespace Varnhold.Foundation;

/// <summary>Which stage of the backend this build talks to, and how.</summary>
public sealed class LambdaServerConfig
{
    public BackendVersion Version { get; set; }

    /// <summary>Calls every cloud function through the one combined entry.</summary>
    public bool UseCombineLambda { get; set; }
}

public enum BackendVersion
{
    Latest = 0,
    Demo = 1,
    Release = 2,
}
