using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Varnhold.Desktop;
using Varnhold.Engine;
using Varnhold.Tests.Support;

namespace Varnhold.Devkit;

/// <summary>
/// Plays matches in a row in one drawn client, beside its server in the same process, and reports after each what
/// the process holds once it is back in the lobby. The game's own collector settings come from its runtime file, so
/// for the same figures run this with DOTNET_GCConserveMemory=7 and DOTNET_GCgen0size=800000.
/// </summary>
internal static class SoakBench
{
    private static readonly (int Width, int Height) Size = (1280, 720);

    // The starting heroes in turn, so that every one of them is met early on.
    private static readonly int[] Skins = [101, 201, 301];

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    public static void Run(int matches, int quality)
    {
        using var display = OwnDisplay.OpenUnlessPresent(Size);
        using var world = TestWorld.Start();
        DesktopHost host = null!;
        var player = world.NewPlayerInLobby(arrange: () =>
        {
            Quality.Instance.Level = quality;
            host = ClientScope.Current.Get(() => new DesktopHost(new WindowOptions { Size = Size, HasSound = false }));
            host.Preload();
        });
        player.OwnFrame = host.RunFrame;
        Console.WriteLine(Sample(0, player, host).ToJsonString());
        for (var match = 1; match <= matches; match++)
        {
            world.EnterMatch([player], Skins[(match - 1) % Skins.Length]);
            var fighter = new Fighter(player);
            while (!player.HasFinishedMatch)
                fighter.Fight(seconds: 1);
            player.FindWayBack();
            Console.WriteLine(Sample(match, player, host).ToJsonString());
        }
    }

    private static JsonObject Sample(int match, TestPlayer player, DesktopHost host)
    {
        player.Wait((float)Settling.TotalSeconds);
        var process = ReadKilobytes("/proc/self/smaps_rollup");
        var peak = ReadKilobytes("/proc/self/status")["VmHWM"];
        var before = GC.GetGCMemoryInfo();
        var live = GC.GetTotalMemory(forceFullCollection: true);
        var graphics = player.Read(host.CountGraphics);
        var native = NativeHeapUse();

        return new JsonObject
        {
            ["match"] = match,
            ["rss_mb"] = Megabytes(process["Rss"]),
            ["peak_mb"] = Megabytes(peak),
            ["anon_mb"] = Megabytes(process["Anonymous"]),
            ["file_mb"] = Megabytes(process["Rss"] - process["Anonymous"]),
            ["gc_heap_mb"] = Megabytes(before.HeapSizeBytes / 1024),
            ["gc_committed_mb"] = Megabytes(before.TotalCommittedBytes / 1024),
            ["live_mb"] = Megabytes(live / 1024),
            ["malloc_used_mb"] = Megabytes(native.Used / 1024),
            ["malloc_free_mb"] = Megabytes(native.Free / 1024),
            ["malloc_mapped_mb"] = Megabytes(native.Mapped / 1024),
            ["textures"] = graphics.Textures,
            ["texture_mpx"] = Math.Round(graphics.Texels / 1e6, 2),
            ["buffers"] = graphics.Buffers,
        };
    }

    private static double Megabytes(long kilobytes) => Math.Round(kilobytes / 1024.0, 1);

    /// <summary>The fields of a /proc file whose lines read "Name:   123 kB".</summary>
    private static Dictionary<string, long> ReadKilobytes(string file) =>
        File.ReadLines(file)
            .Select(line => line.Split(':', 2))
            .Where(parts => parts.Length == 2 && parts[1].TrimEnd().EndsWith(" kB", StringComparison.Ordinal))
            .ToDictionary(parts => parts[0], parts => long.Parse(parts[1].Trim()[..^3], CultureInfo.InvariantCulture));

    /// <summary>The C library's heap: bytes in use, free within its arenas, and in blocks mapped on their own.</summary>
    private static (long Used, long Free, long Mapped) NativeHeapUse()
    {
        if (!OperatingSystem.IsLinux())
            return default;
        var info = MallocInfo();
        return ((long)(info.Uordblks + info.Hblkhd), (long)info.Fordblks, (long)info.Hblkhd);
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocStatistics MallocInfo();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocStatistics
    {
        public readonly nuint Arena;
        public readonly nuint Ordblks;
        public readonly nuint Smblks;
        public readonly nuint Hblks;
        public readonly nuint Hblkhd;
        public readonly nuint Usmblks;
        public readonly nuint Fsmblks;
        public readonly nuint Uordblks;
        public readonly nuint Fordblks;
        public readonly nuint Keepcost;
    }
}
