/*
 * Bridges the end of a match and the return to the lobby. Each update polls the servers, runs the
 * reward systems until the result screen opens, and ticks the MatchSettlement, which fetches the
 * rewards and handles timeouts. The banner follows its own timer and does not wait for the
 * rewards. The ExitResult event queues the change to LoginState, and Destroy undoes what
 * Initialize hooked up.
 */
using Varnhold.EcsSystem;

namespace Varnhold.GameStates;

/// <summary>After the match: the heroes celebrate while the rewards are fetched, and then the result is shown.</summary>
/// <param name="endedByRules">Whether this client ended the match, and so has a result to report.</param>
internal sealed class StageFinishState(StageUIHelper ui, bool endedByRules) : GameState
{
    private const int ShowResultTime = 150;

    private readonly EventSubscriptions _events = new();
    private readonly RewardFeature _systems = new();
    private readonly MatchSettlement _settlement = new();
    private bool _isResultUIOpen;
    private int _showResultTimer;

    public override void Initialize()
    {
        PrintAllChecksum();
        _events.On(GameEvents.ExitResult, ExitResult).On(GameEvents.OnResultContinueClick, OnResultOpen);
        _systems.Initialize();
        ui.AddEvents();
        ui.SetControlUI(false);
        ui.SetFinishText(true);
        // Comes last: with endedByRules false it asks for the rewards at once, and by then the
        // systems and events are set up.
        _settlement.Begin(endedByRules);
    }

    public override void Update()
    {
        ServerController.Instance.Update();
        if (!_isResultUIOpen)
        {
            _systems.Execute();
            _systems.Cleanup();
        }
        _settlement.Tick();
        // Equality shows the banner once, on the 150th update, though the timer keeps counting.
        if (++_showResultTimer == ShowResultTime)
            ShowBanner(Contexts.Stage.GetUnique<StageDataComponent>());
    }

    public override void Destroy()
    {
        _systems.TearDown();
        ui.RemoveEvents();
        _events.Clear();
    }

    private static void PrintAllChecksum()
    {
        if (Contexts.Default.FindUnique<ChecksumComponent>() is { Enabled: true } sums)
            Log.Info("crcs:\n" + string.Concat(sums.Checksums.Select(sum => $"{sum.Key.Name}: {sum.Value}\n")));
    }

    // With time still on the clock, the match was won on points.
    private void ShowBanner(StageDataComponent stage) =>
        ui.SetResult(stage.GetGameResult(), isEarlyEnd: stage.Time > 0);

    private void OnResultOpen()
    {
        _isResultUIOpen = true;
        foreach (var view in Contexts.Stage.Group<CameraComponent>())
            view.Get<CameraComponent>().Camera.Transform.Position = new(0, 0, 5000);
    }

    private void ExitResult(bool playAgain)
    {
        SceneObjectPool.Instance.Clear();
        var social = SocialManager.Instance;
        // A connected party member who plays again does not search alone: PlayAgain makes
        // LoginState report them ready instead. Otherwise playing again sets autoPlay, which
        // starts the search unasked.
        var waitsForParty = playAgain && social.IsInParty && ServerController.Instance.SocialServerConnector.IsConnect;
        social.PlayAgain |= waitsForParty;
        StateMachine?.NextState(
            new ChangeState(
                new LoginState(autoPlay: playAgain && !waitsForParty),
                ChangeState.Panel.Loading,
                [SceneType.Lobby],
                [SceneType.Stage, SceneType.StageMagma]
            )
        );
    }
}
