using System.Runtime.InteropServices;

namespace Varnhold.Engine;

/// <summary>What the game may know about the machine, for defaults and bug reports.</summary>
public sealed record DeviceFacts
{
    public string Type { get; init; } = "Desktop";

    public string Model { get; init; } = RuntimeInformation.OSArchitecture.ToString();

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    public int MemoryMegabytes { get; init; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Tells one installation from another, and says nothing about the hardware.</summary>
    public string UniqueId { get; init; } = Guid.NewGuid().ToString("N");

    /// <summary>The user's language as two lower-case letters, such as "en".</summary>
    public string Language { get; init; } = "en";

    public string ApplicationVersion { get; init; } = typeof(DeviceFacts).Assembly.GetName().Version!.ToString(3);

    public Func<bool> IsNetworkReachable { get; init; } = () => true;
}
