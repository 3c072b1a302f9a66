/*
 * Shows ping, turn, checksum and frame rate, each behind its own switch in the test configuration.
 * The switches are read once, in OnCreated, and set the visibility of the labels and the end
 * button. Refresh then goes by that visibility, so a hidden figure costs no lookup or formatting.
 */
using Varnhold.EcsSystem;

namespace Varnhold.UI;

/// <summary>The figures and the end button that developers can switch on in the test configuration.</summary>
internal sealed class DebugPanel : Widget
{
    private readonly TestConfig _config = ConfigManager.TestConfig;
    private readonly HighPingWatch _highPing = new();

    public required Label PingText { get; init; }
    public required Label TurnText { get; init; }
    public required Label CrcText { get; init; }
    public required Label FpsText { get; init; }
    public required Button EndButton { get; init; }

    public void Refresh(Lockstep lockstep)
    {
        // Hiding the ping label also stops the high ping reports, since both happen in
        // UpdatePingText.
        if (PingText.Visible)
            UpdatePingText(ServerController.Instance.GameServerConnector.Ping);
        if (TurnText.Visible)
            UpdateTurnText(lockstep);
        if (CrcText.Visible)
            UpdateCrcText();
        if (FpsText.Visible)
            UpdateFpsText();
    }

    protected override void OnCreated()
    {
        PingText.Visible = _config.EnableGamePing;
        TurnText.Visible = _config.EnableGameTurn;
        CrcText.Visible = _config.EnableChecksum;
        FpsText.Visible = _config.EnableGameFPS;
        EndButton.Visible = _config.EnableGameEnd;
        EndButton.Clicked += EndGame;
    }

    private void UpdatePingText(int ping)
    {
        // A negative ping stands for a lost connection, while 0 is still shown as a number.
        PingText.Text = ping < 0 ? "Disconnected" : $"Ping: {ping}";
        // The watch is consulted only while reporting is switched on, so it sees no pings
        // otherwise.
        if (_config.ReportHighPing && _highPing.IsWorthReporting(ping))
            ErrorReporter.Report(LogLevel.Warning, HighPingWatch.ResponseId, $"High ping: {ping}");
    }

    private void UpdateTurnText(Lockstep lockstep) =>
        TurnText.Text =
            $"Turn: {lockstep.CurrentTurn} ({lockstep.CurrentFrame}) /{lockstep.TotalTurns} ({lockstep.TotalFrames}) ";

    /// <summary>
    /// With no checksum component the text is just the "crc: " prefix.
    /// </summary>
    private void UpdateCrcText() => CrcText.Text = $"crc: {Contexts.Default.FindUnique<ChecksumComponent>()?.Checksum}";

    /// <summary>
    /// The cast drops the fraction, so 59.9 reads as 59.
    /// </summary>
    private void UpdateFpsText() => FpsText.Text = $"fps: {(int)FPSBehaviour.Instance.FpsCalculator.FramePerSecond}";

    /// <summary>
    /// Blue is passed whichever team the local player is on.
    /// </summary>
    private static void EndGame() => MatchEnding.Declare(TeamType.Blue);
}
