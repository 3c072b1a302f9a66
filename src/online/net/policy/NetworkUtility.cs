using System.Net;

namespace Varnhold.Utility.Network;

/// <summary>Finds the device's public address.</summary>
internal static class NetworkUtility
{
    /// <param name="callback">Gets the empty text when the address cannot be found.</param>
    public static void ExternalIP(Action<string> callback)
    {
        var page = ConfigManager.ConnectionConfig.Resolve(CloudConfig.Instance.AddressEchoPage);
        MainThread.Instance.WhenDone(Platform.Instance.Web.Get(page), echo => callback(ReadAddress(echo.Result.Text)));
    }

    /// <summary>The echo page says "Label: address", inside some HTML.</summary>
    private static string ReadAddress(string page)
    {
        var address = page[(page.IndexOf(':', StringComparison.Ordinal) + 1)..].Split('<', 2)[0].Trim();
        return IPAddress.TryParse(address, out _) ? address : "";
    }
}
