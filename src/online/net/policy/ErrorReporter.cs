/*
 * Gathers a failure into one JSON record and hands it to the account manager. Report drops rows
 * whose level is None and gives up when the network is unreachable. Otherwise Describe fills the
 * record at once, and the send waits until the lookup of the public address calls back with it, or
 * with empty text.
 */
using Varnhold.EcsComponent;

namespace Varnhold.Utility.Network;

/// <summary>Sends a failure, with facts about the device and the connections, to the backend's bug log.</summary>
public static class ErrorReporter
{
    // An oversized reply is a failure worth reporting, but not worth sending back whole.
    private const int LongestMessage = 8000;

    public static void Report(LogLevel level, int responseId, string message)
    {
        if (level == LogLevel.None)
            return;
        if (!Platform.Instance.Device.IsNetworkReachable())
        {
            Log.Warning("[ErrorReporter] Can't report because no internet.");
            return;
        }

        var report = Describe(level, responseId, message);
        NetworkUtility.ExternalIP(address =>
        {
            report["ip"] = address;
            AccountManager.Instance.ReportBug(report);
        });
    }

    private static JsonObject Describe(LogLevel level, int responseId, string message)
    {
        var device = Platform.Instance.Device;
        var servers = ServerController.Instance;
        // Redaction sees the whole text before the cut below, so a secret that straddles the limit
        // is not halved first. A redacted text of 8001 characters loses its last one.
        var safeMessage = Secrets.Redact(message, AccountManager.Instance.Db);
        var report = new JsonObject
        {
            ["log_type"] = level.ToString().ToLowerInvariant(),
            ["status_code"] = responseId,
            ["log_data"] = safeMessage[..Math.Min(safeMessage.Length, LongestMessage)],
            ["device_type"] = device.Type,
            ["device_model"] = device.Model,
            ["operating_system"] = device.OperatingSystem,
            ["memory_size"] = device.MemoryMegabytes,
            ["device_code"] = device.UniqueId,
            ["ip"] = "",
            ["server_region"] = ConfigManager.TestConfig.DefaultRegion.ToString(),
            ["seach_server_ip"] = servers.SearchServerInfo.ToString(),
            ["game_server_ip"] = Contexts.Stage.AddUnique<StageDataComponent>().GameServerInfo.ToString(),
        };
        // The first positive ping counts, the search server's before the game server's: 0 and 40
        // give 40, 25 and 40 give 25. With neither positive, FirstOrDefault gives 0 and the key is
        // left out.
        int[] pings = [servers.SearchServerConnector.Ping, servers.GameServerConnector.Ping];
        if (pings.FirstOrDefault(ping => ping > 0) is > 0 and var latency)
            report["ping"] = latency;
        report["vh_version"] = device.ApplicationVersion;
        report["lambda_version"] = ConfigManager.LambdaServerConfig.Version.ToString();
        return report;
    }
}
