/*
 * Tests the log file that a run keeps together with the one of the run before: who may read them,
 * how one replaces the other, and where writing stops. Each test works in a temporary folder of
 * its own, which Dispose deletes.
 */
using System.Runtime.Versioning;

namespace Varnhold.Engine.Tests;

public sealed class KeptLogTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("varnhold-kept-log-");

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_log_and_the_one_before_it_are_the_users_alone_also_when_an_earlier_run_left_them_open_to_all()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Its rights are those of the user's folder.");
        // Reading and writing for the owner, reading for group and others.
        const UnixFileMode open = (UnixFileMode)0b110_100_100;
        foreach (var name in (string[])["game.log", "game.previous.log"])
        {
            // Each file holds its own name, which later shows which one was moved.
            File.WriteAllText(PathOf(name), name + "\n");
            File.SetUnixFileMode(PathOf(name), open);
        }

        // Opening the log moves game.log over game.previous.log, so the older text is lost. The
        // block closes the file before it is read.
        using (var log = new KeptLog(PathOf("game.log")))
            log.Write("this run");

        Assert.Equal(["this run"], File.ReadAllLines(PathOf("game.log")));
        Assert.Equal(["game.log"], File.ReadAllLines(PathOf("game.previous.log")));
        // The moved file must lose its open rights too, not just the new one.
        foreach (var name in (string[])["game.log", "game.previous.log"])
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PathOf(name)));
    }

    // A player can make a server log a line, and a fault can repeat in every frame: neither may fill the disk.
    [Fact]
    public void A_log_stops_at_its_size_and_the_program_goes_on()
    {
        // Nine lines of an eighth each exceed the limit. Eight are kept, and the ninth is dropped
        // without an exception.
        var line = new string('x', (int)(KeptLog.MostCharacters / 8));
        using (var log = new KeptLog(PathOf("game.log")))
        {
            for (var count = 0; count < 9; count++)
                log.Write(line);
        }

        Assert.Equal(8, File.ReadLines(PathOf("game.log")).Count());
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
