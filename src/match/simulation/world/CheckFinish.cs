/*
 * Counts the match clock down frame by frame and closes the match once. Initialize has to run
 * before the first Execute, because it fills the Time that Execute lowers on the shared
 * StageDataComponent. Each Execute then asks Decide for a result and hands a winner on to
 * MatchEnding.Declare.
 */
namespace Varnhold.EcsSystem;

/// <summary>Runs the match clock, and ends the match on the win score or when the time is up.</summary>
internal sealed class CheckFinish : IInitializeSystem, IExecuteSystem
{
    /// <summary>Seconds before play begins. They count inside the clock.</summary>
    private const int OpenningTime = 7;

    private readonly EcsContext _stage = Contexts.Stage;
    private readonly GameConfig _config = ConfigManager.GameConfig;
    private bool _finish;

    /// <summary>
    /// Time is held in frames, not seconds: a TimeLimit of 180 at 30 frames a second would give
    /// (180 + 7) * 30 = 5610.
    /// </summary>
    public void Initialize() =>
        _stage.GetUnique<StageDataComponent>().Time = (_config.TimeLimit + OpenningTime) * GameSetting.FrameRate;

    public void Execute()
    {
        if (_finish)
            return;
        var stage = _stage.GetUnique<StageDataComponent>();
        stage.Time--;
        if (Decide(stage) is not { } winner)
            return;

        // Set once and never cleared here, so later frames neither lower Time nor declare a second
        // winner.
        _finish = true;
        MatchEnding.Declare(winner);
    }

    /// <summary>
    /// Null means play on, while TeamType.None is a real result, a draw on time, and ends the
    /// match. Scores are tested before the clock, so a win score reached on the last frame leaves
    /// IsEarlyEnd untouched.
    /// </summary>
    private TeamType? Decide(StageDataComponent stage)
    {
        var scores = _stage.GetUnique<ScoreComponent>().Scores;
        var (blue, red) = (scores[TeamType.Blue], scores[TeamType.Red]);
        if (blue >= _config.WinScore || red >= _config.WinScore)
        {
            // Blue is tested first, so it wins if both teams stand at the win score in the same
            // frame.
            var winner = blue >= _config.WinScore ? TeamType.Blue : TeamType.Red;
            Log.Info($"Winner: {winner}");
            return winner;
        }
        if (stage.Time > 0)
            return null;

        var leader =
            blue > red ? TeamType.Blue
            : red > blue ? TeamType.Red
            : TeamType.None;
        stage.IsEarlyEnd = false;
        Log.Info($"Time's up! Winner: {leader}");
        return leader;
    }
}
