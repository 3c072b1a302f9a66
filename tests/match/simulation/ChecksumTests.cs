/*
 * Checks the checksum file that lets two runs of a match with the same seed be compared frame by
 * frame. Play runs an offline match for a number of turns and leaves one line per frame in the
 * file; a later run with that seed is compared with those lines and appends the frames it adds.
 * The tests therefore depend on the order of their Play calls.
 */
using Checksum = Varnhold.EcsSystem.Checksum;

namespace Varnhold.Match.Tests;

public sealed class ChecksumTests : IDisposable
{
    private readonly FixtureClient _client = new();

    /// <summary>
    /// The file is named after the seed in hexadecimal: the -1 used by Play is FFFFFFFF in 32 bits.
    /// </summary>
    private static string FilePath => Path.Combine(Platform.Instance.CacheFolder, "FFFFFFFF.crc");

    public void Dispose() => _client.Dispose();

    [Fact]
    public void A_second_run_agrees_with_the_seeds_file_and_extends_it()
    {
        Play(turns: 10);
        var first = File.ReadAllLines(FilePath);

        var last = Play(turns: 20);

        var lines = File.ReadAllLines(FilePath);
        // Ten turns of three frames give 30 lines, which the longer run must leave as they are
        // before it adds frames 31 to 60.
        Assert.Equal(first, lines[..30]);
        Assert.Equal((60, $"{last:X8}"), (lines.Length, lines[^1]));
        Assert.Contains(_client.Logged, notice => notice.Message == "Append checksum data on frame 31");
    }

    [Fact]
    public void A_run_that_diverges_is_reported_for_five_frames()
    {
        _client.ExpectError("Checksum mismatch");
        Play(turns: 20);

        Play(
            turns: 20,
            new TurnMessage(
                4,
                [
                    new()
                    {
                        Id = 2,
                        Code = CommandCode.Direction,
                        Move = new() { X = 1 },
                    },
                ]
            )
        );

        // Turn 4 begins on frame 10, after three turns of three frames. The runs go on to frame
        // 60, but the reports stop after five.
        Assert.Equal(
            Enumerable.Range(10, 5).Select(frame => $"Checksum mismatch on frame {frame}"),
            _client.Logged.Where(notice => notice.IsError).Select(notice => notice.Message)
        );
    }

    [Fact]
    public void A_file_that_cannot_be_opened_does_not_stop_the_match()
    {
        // A directory in the file's place makes opening it fail.
        Directory.CreateDirectory(FilePath);

        Assert.NotEqual(0u, Play(turns: 2));
    }

    [Fact]
    public void Every_component_that_can_write_its_state_is_covered()
    {
        var components = typeof(Checksum)
            .Assembly.GetTypes()
            .Where(type =>
                type.Name.EndsWith("Component", StringComparison.Ordinal) && type.IsAssignableTo(typeof(IChecksummed))
            );

        // A component that implements IChecksummed but is not among the covered ones makes this
        // fail, so a new one has to be added there.
        Assert.Empty(components.Except(Checksum.CoveredComponents().Select(covered => covered.Type)));
    }

    private static uint Play(int turns, params TurnMessage[] recorded)
    {
        using var match = new OfflineMatch(new OfflineSetup(Seed: -1, Humans: 6) { Turns = recorded });
        // The file is switched on before the driver starts, so that recording covers the match
        // from its first frame.
        match.Checksums.KeepsFile = true;
        match.Driver.Start();
        while (match.Stage.Lockstep.CurrentFrame < turns * 3)
            match.Tick();
        return match.Checksums.Checksum;
    }
}
