using Varnhold.EcsSystem;

namespace Varnhold.UI;

/// <summary>The figures and the end button that developers can switch on in the test configuration.</summary>
internal sealed class DebugPanel : Widget
{
    private readonly TestConfig _config = ConfigManager.TestConfig;
    private readonly HighPingWatch _highPing = new();

    public required Label Ping { get; init; }
    public required Label Turn { get; init; }
    public required Label Crc { get; init; }
    public required Label Fps { get; init; }
    public required Button EndButton { get; init; }

    public void Refresh(Lockstep lockstep)
    {
        if (Ping.Visible)
            UpdatePingText(ServerController.Instance.GameServerConnector.Ping);
        if (Turn.Visible)
            Turn.Text =
                $"Turn: {lockstep.CurrentTurn} ({lockstep.CurrentFrame}) /{lockstep.TotalTurns} ({lockstep.TotalFrames}) ";
        if (Crc.Visible)
            Crc.Text = $"crc: {Contexts.Default.FindUnique<ChecksumComponent>()?.Checksum}";
        if (Fps.Visible)
            Fps.Text = $"fps: {(int)FPSBehaviour.Instance.FpsCalculator.FramePerSecond}";
    }

    protected override void OnCreated()
    {
        Ping.Visible = _config.EnableGamePing;
        Turn.Visible = _config.EnableGameTurn;
        Crc.Visible = _config.EnableChecksum;
        Fps.Visible = _config.EnableGameFPS;
        EndButton.Visible = _config.EnableGameEnd;
        EndButton.Clicked += () => MatchEnding.Declare(TeamType.Blue);
    }

    private void UpdatePingText(int ping)
    {
        Ping.Text = ping < 0 ? "Disconnected" : $"Ping: {ping}";
        if (_config.ReportHighPing && _highPing.IsWorthReporting(ping))
            ErrorReporter.Report(LogLevel.Warning, HighPingWatch.ResponseId, $"High ping: {ping}");
    }
}
