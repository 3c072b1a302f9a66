namespace Varnhold.GameDefine;

/// <summary>Where matchmaking looks for a game.</summary>
public enum ServerOption
{
    /// <summary>The search server that the backend names.</summary>
    Search = 0,

    /// <summary>The address in <see cref="TestConfig"/>.</summary>
    Custom = 1,
}
