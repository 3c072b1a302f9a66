using System.Globalization;

namespace Varnhold.EcsSystem;

/// <summary>Who plays an offline match. Players have the ids 1 to 6, of which the first three are Blue.</summary>
/// <param name="Humans">How many players, from the first on, follow commands instead of being computer heroes.</param>
public sealed record OfflineSetup(int Seed, int Humans = 0, int LocalPlayer = 1, bool Checksums = true)
{
    /// <summary>Keeps so many turns waiting that the first catch-up never ends.</summary>
    public bool CatchUp { get; init; }

    /// <summary>The recorded turns, in order. Turns that it skips or does not reach are empty.</summary>
    public IReadOnlyList<TurnMessage> Turns { get; init; } = [];

    /// <summary>Plays one more seat from outside, in place of a computer hero.</summary>
    public IOfflinePlayer? Guest { get; init; }

    /// <summary>Makes the participants in place of the seed's own draw, as a game server would announce them.</summary>
    public Func<PlayerHeroData[]>? Roster { get; init; }
}

/// <summary>A player of an offline match who reads the match as it goes and gives one seat's commands.</summary>
public interface IOfflinePlayer
{
    /// <summary>The player id, from 1 to 6.</summary>
    int Seat { get; }

    /// <summary>Asked once for each turn, just before it is played.</summary>
    IEnumerable<Command> Play();
}

/// <summary>A match in which this class stands in for the game server, for developers' tools and tests.</summary>
public sealed class OfflineMatch : IDisposable
{
    private const int CatchUpLead = 60;

    private readonly OfflineSetup _setup;
    private int _recordedTurnsSent;

    public OfflineMatch(OfflineSetup setup)
    {
        _setup = setup;
        Contexts.Clear();
        Contexts.Default.AddUnique<AccountComponent>().Id = setup.LocalPlayer;
        Checksums = Contexts.Default.AddUnique<ChecksumComponent>();
        (Checksums.Enabled, Checksums.KeepsFile) = (setup.Checksums, false);

        Stage = Contexts.Stage.AddUnique<StageDataComponent>();
        Stage.Players = setup.Roster?.Invoke() ?? CreatePlayers(setup);
        Stage.PlayerTeam = TeamOf(setup.LocalPlayer);
        Stage.Begin(new StartMessage(setup.Seed, [.. Stage.Players.Select(player => player.CommandId)]));
        Driver = new MatchDriver();
    }

    public StageDataComponent Stage { get; }

    public ChecksumComponent Checksums { get; }

    public MatchDriver Driver { get; }

    /// <summary>Sends the turns that are due and runs one tick: a single frame, unless the match is catching up.</summary>
    public void Tick()
    {
        var lockstep = Stage.Lockstep;
        while (lockstep.TotalFrames - lockstep.CurrentFrame < (_setup.CatchUp ? CatchUpLead : 1))
            lockstep.Add(Turn(lockstep.TotalTurns + 1));
        Driver.Tick();
        if (!Driver.IsCatchingUp)
            Driver.Cleanup();
    }

    public void PlayToTheEnd()
    {
        Driver.Start();
        while (!Driver.DoesFinish)
            Tick();
    }

    public void Dispose() => Driver.TearDown();

    // As on a real connection, a turn that is late or repeated is dropped.
    private TurnMessage Turn(uint number)
    {
        var turn = RecordedTurn(number);
        if (_setup.Guest is not { } guest)
            return turn;
        var commands = guest.Play().Select(command => command with { Id = guest.Seat });
        return new TurnMessage(number, [.. turn.Commands ?? [], .. commands]);
    }

    private TurnMessage RecordedTurn(uint number)
    {
        while (_recordedTurnsSent < _setup.Turns.Count && _setup.Turns[_recordedTurnsSent].Turn <= number)
            if (_setup.Turns[_recordedTurnsSent++] is var turn && turn.Turn == number)
                return turn;
        return new TurnMessage(number, null);
    }

    // These dice are not the match's own, whose draws must be those of a networked match with the same seed.
    private static PlayerHeroData[] CreatePlayers(OfflineSetup setup)
    {
        var dice = new Random(setup.Seed);
        var heroes = DesignManager.Instance.GetTable<DesignCharacterTable>().IterateData();
        const int SpecialSkills = GameSetting.SpecialSkillTeleport - GameSetting.SpecialSkillDash + 1;
        return [.. Enumerable.Range(1, GameSetting.GamePlayerCount).Select(Create)];

        PlayerHeroData Create(int id)
        {
            var (name, skin) = (id.ToString(CultureInfo.InvariantCulture), heroes[Draw(heroes.Count)].DefaultSkin);
            return new PlayerHeroData(
                name,
                name,
                avatarId: 1,
                skin,
                level: 1,
                isAI: id > setup.Humans && id != setup.Guest?.Seat,
                TeamOf(id),
                isDone: true
            )
            {
                SkillId = GameSetting.SpecialSkillDash + Draw(SpecialSkills),
            };
        }

        // The generator's low bits alternate, which would keep half of the heroes out of every other seat.
        int Draw(int count) => (int)((dice.Generate() >> 17) % (ulong)count);
    }

    private static TeamType TeamOf(int playerId) =>
        playerId <= GameSetting.GamePlayerCount / GameSetting.TeamCount ? TeamType.Blue : TeamType.Red;
}
