/*
 * Sends a message full of control characters through the game's log and checks that it lands in
 * the file as one escaped line.
 */
using Varnhold.Game;

namespace Varnhold.Journeys.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void What_a_server_says_reaches_the_log_file_escaped()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayer();
        var folder = Directory.CreateTempSubdirectory("varnhold-log-");
        try
        {
            player.Do(() =>
            {
                using var file = new LogFile(folder.FullName, Log.Instance);
                Log.Warning("error message: name\u202Elog.exe\0\nWarning: forged");
            });

            var lines = File.ReadAllLines(Path.Combine(folder.FullName, "varnhold.log"));
            // The right-to-left mark, the NUL and the newline must come out as visible escapes; a
            // raw newline would make the forged warning a second line and fail Assert.Single.
            Assert.EndsWith(@"Warning: error message: name\u202Elog.exe\0\nWarning: forged", Assert.Single(lines));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
