namespace Varnhold.Engine;

/// <summary>Shows a web address to the player.</summary>
public interface IBrowser
{
    void Open(string address);
}

/// <summary>Shows nothing, and remembers what it was asked to show.</summary>
public sealed class HeadlessBrowser : IBrowser
{
    public List<string> Opened { get; } = [];

    public void Open(string address) => Opened.Add(address);
}
