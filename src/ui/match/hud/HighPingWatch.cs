namespace Varnhold.UI;

/// <summary>Picks the pings to report: each worse than all before it, and five seconds or more after the last.</summary>
internal sealed class HighPingWatch
{
    public const int ResponseId = 22024;

    private const int TicksBetweenReports = 150;

    private int _maxPing = 200;
    private int _reportPingCD;

    /// <summary>To be asked once in every tick.</summary>
    public bool IsWorthReporting(int ping)
    {
        _reportPingCD = Math.Max(0, _reportPingCD - 1);
        if (ping <= _maxPing || _reportPingCD > 0)
            return false;
        (_maxPing, _reportPingCD) = (ping, TicksBetweenReports);
        return true;
    }
}
