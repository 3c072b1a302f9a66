namespace Varnhold.Foundation;

/// <summary>Switches for testers and developers.</summary>
public sealed class TestConfig
{
    /// <summary>The backend region. The log-in screen replaces it, in memory, with the one for the player's country.</summary>
    public RegionType DefaultRegion { get; set; }

    /// <summary>Skips the country look-up and keeps <see cref="DefaultRegion"/>.</summary>
    public bool ForceDefaultRegion { get; set; }

    public bool EnableGMTool { get; set; }

    /// <summary>The secret that the server's GM command asks for. It is never shown or logged, and never shipped.</summary>
    public string GmCheckCode { get; set; } = Environment.GetEnvironmentVariable("VARNHOLD_GM_CODE") ?? "";

    /// <summary>With <see cref="CustomPort"/>, the server of <see cref="ServerOption.Custom"/>.</summary>
    public string CustomIp { get; set; } = "";
    public int CustomPort { get; set; }

    public bool EnableChecksum { get; set; }

    /// <summary>Every hero, skin and special skill counts as owned when picking, if the server has it on too.</summary>
    public bool EnableAllHeroes { get; set; }
    public bool EnableLogOut { get; set; }

    /// <summary>Shows the engine log in the in-game console.</summary>
    public bool EnableDebugLog { get; set; }

    /// <summary>Shows a button that ends the match.</summary>
    public bool EnableGameEnd { get; set; }
    public bool EnableGamePing { get; set; }
    public bool EnableGameTurn { get; set; }
    public bool EnableGameFPS { get; set; }
    public bool EnableAccountBinding { get; set; }
    public bool EnableVersionCheck { get; set; }
    public bool ReportHighPing { get; set; }

    /// <summary>When set, the country look-up asks about this address in place of the device's own.</summary>
    public string FakeIP { get; set; } = "";
}
