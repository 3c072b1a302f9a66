/*
 * Turns the command's options into one OfflineSetup, then plays the asked number of matches in a
 * row inside UnseenClient and writes one JSON line for each. Every match gets a copy of the setup
 * with its own seed, guest and roster, so no novice or lag queue carries over to the next. Play
 * runs a match to its end and reads the result from the stage while the match is still open.
 */
using System.Text.Json;
using Varnhold.Common;
using Varnhold.EcsComponent;
using Varnhold.EcsSystem;
using Varnhold.GameDefine;
using Varnhold.Utility;

namespace Varnhold.Devkit;

/// <summary>Plays whole matches without a window and prints how each one ended, as a line of JSON.</summary>
internal static class SimulateCommand
{
    public static readonly Command Command = new(
        "simulate",
        "--seed N [--count C] [--humans K] [--novice SLOT [--served] [--lag TURNS]] [--turns FILE] [--as ID] [--catch-up]",
        Run
    );

    private const int MostLag = 30;

    private static int Run(Arguments arguments)
    {
        var seed = arguments.Number("--seed") ?? throw new UsageException("--seed is missing.");
        var count = arguments.Number("--count", min: 1) ?? 1;
        var novice = arguments.Number("--novice", 1, GameSetting.GamePlayerCount);
        // The room that the server would make for the novice, in place of the seed's own draw of heroes.
        var served = arguments.Flag("--served") ? new ServedRoster() : null;
        // A missing --novice is null, which also differs from the player's id, so --served without
        // it is refused too.
        if (served is not null && novice != ServedRoster.PlayerId)
            throw new UsageException($"--served seats the new player first: give --novice {ServedRoster.PlayerId}.");
        var lag = arguments.Number("--lag", 0, MostLag) ?? 0;
        // LocalPlayer falls back from --as to the novice's seat and then to 1: --novice 3 alone
        // gives 3.
        var setup = new OfflineSetup(
            seed,
            Humans: arguments.Number("--humans", 0, GameSetting.GamePlayerCount) ?? 0,
            LocalPlayer: arguments.Number("--as", 1, GameSetting.GamePlayerCount) ?? novice ?? 1
        )
        {
            Turns = arguments.Text("--turns") is { } file ? ReadTurns(file) : [],
            CatchUp = arguments.Flag("--catch-up"),
        };
        arguments.Rest();

        // An exception in one match ends the whole run with exit code 1; lines already printed
        // stay.
        return UnseenClient.Run(() =>
        {
            for (var played = 0; played < count; played++)
            {
                // The novice sees what its own seat would see, and starts each match afresh.
                IOfflinePlayer? guest = novice is { } seat ? new Novice(seat) : null;
                // With --lag 2 the novice's first two turns yield no commands, and the third
                // yields what it chose in the first.
                if (guest is not null && lag > 0)
                    guest = new Lag(guest, lag);
                // Seed 7 with a count of 3 plays 7, 8 and 9. The variable is declared inside the
                // loop, so the roster's lambda draws with this match's seed.
                var matchSeed = seed + played;
                var roster = served is null ? null : (Func<PlayerHeroData[]>)(() => served.Draw(matchSeed));
                Console.WriteLine(Play(setup with { Seed = matchSeed, Guest = guest, Roster = roster }));
            }
        });
    }

    private static string Play(OfflineSetup setup)
    {
        using var match = new OfflineMatch(setup);
        var watch = new StandWatch();
        match.Driver.Start();
        while (!match.Driver.DoesFinish)
        {
            match.Tick();
            watch.Observe();
        }
        // The scores and heroes are read from the shared stage, so this must come before the match
        // is disposed on return.
        var scores = Contexts.Stage.GetUnique<ScoreComponent>().Scores;
        var line = JsonSerializer.SerializeToNode(
            new
            {
                seed = setup.Seed,
                map = match.Driver.MapId,
                frames = match.Stage.EndFrames,
                blue = scores[TeamType.Blue],
                red = scores[TeamType.Red],
                winner = match.Stage.WinnerIndex.ToString(),
                heroes = StageEntitiesHelper.GetAllHeroEntities().Select(hero => hero.Get<HeroComponent>().CharId),
                checksum = $"{match.Checksums.Checksum:X8}",
                longest_stand_frames = watch.LongestStandFrames,
            }
        )!;
        // These two fields appear only in runs with a novice.
        if (setup.Guest is { } novice)
        {
            // Seats count from 1 and the hero list from 0, so seat 3 is element 2.
            var team = StageEntitiesHelper.GetAllHeroEntities()[novice.Seat - 1].Get<TeamComponent>().TeamType;
            line["novice_team_won"] = match.Stage.WinnerIndex == team;
            line["novice_team_score"] = scores[team];
        }
        return line.ToJsonString();
    }

    /// <summary>
    /// Runs while the setup is being built, so an unreadable file is reported as a usage error
    /// before any match starts. Other kinds of exception pass through.
    /// </summary>
    private static List<TurnMessage> ReadTurns(string file)
    {
        try
        {
            return TurnRecording.Read(File.ReadAllBytes(file));
        }
        catch (Exception failure)
            when (failure is IOException or ArgumentException or UnauthorizedAccessException or MessageFormatException)
        {
            throw new UsageException($"Cannot read the turns in {file}: {failure.Message}");
        }
    }
}
