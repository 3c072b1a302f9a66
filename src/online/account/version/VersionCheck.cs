using System.Text;

namespace Varnhold.Storage;

/// <summary>Compares this client with the version on its store page. In any doubt the client counts as current.</summary>
public sealed class VersionCheck : Behaviour
{
    // The page is scanned within one frame. No real store page comes near this.
    private const int MostBytesScanned = 2 << 20;
    private const int MostCandidates = 100;

    // The label that stands beside the version on a store page, by store and language.
    private const string KeyGooglePlayEn = "Current Version";
    private const string KeyGooglePlayTw = "目前版本";
    private const string KeyGooglePlayEs = "Versión actual";
    private const string KeyGooglePlayBr = "Versão atual";
    private const string KeyAppleEn = "Version ";
    private const string KeyAppleTw = "版本 ";
    private const string KeyAppleEs = "Versión ";
    private const string KeyAppleBr = "Versão ";

    public enum Store
    {
        Apple,
        GooglePlay,
    }

    /// <summary>The label that stands by the version on a store's page.</summary>
    public static string? GetKey(AppZone zone, Store store) =>
        (store, zone) switch
        {
            (Store.GooglePlay, AppZone.En) => KeyGooglePlayEn,
            (Store.GooglePlay, AppZone.Taiwan) => KeyGooglePlayTw,
            (Store.GooglePlay, AppZone.Mexico or AppZone.Argentina) => KeyGooglePlayEs,
            (Store.GooglePlay, AppZone.Brazil) => KeyGooglePlayBr,
            (Store.Apple, AppZone.En) => KeyAppleEn,
            (Store.Apple, AppZone.Taiwan) => KeyAppleTw,
            (Store.Apple, AppZone.Mexico or AppZone.Argentina) => KeyAppleEs,
            (Store.Apple, AppZone.Brazil) => KeyAppleBr,
            _ => null,
        };

    /// <summary>Answers false only when the store holds a newer version. A null address skips the check.</summary>
    public void AutoChekcVersion(string? storeUrl, Action<bool> callbackInput)
    {
        var zone = ConfigManager.ZoneConfig;
        if (storeUrl is null || zone.GetStorePageByRegion() is not { } page)
        {
            Log.Info("skip check version");
            callbackInput(true);
            return;
        }
        RunGooglePlayUrl(page, zone.AppZone, published => callbackInput(IsCurrent(published)));
    }

    public void RunGooglePlayUrl(string url, AppZone zone, Action<VersionData?> callback) =>
        RunParser(url, GetKey(zone, Store.GooglePlay), chooseNext: true, callback);

    /// <summary>On this store the label and the version stand in one text.</summary>
    public void RunAppleStoreUrl(string url, AppZone zone, Action<VersionData?> callback) =>
        RunParser(url, GetKey(zone, Store.Apple), chooseNext: false, callback);

    /// <summary>A debug aid: logs the version found on an English store page.</summary>
    public void Test() =>
        RunGooglePlayUrl(
            ConfigManager.ConnectionConfig.Resolve(CloudConfig.Instance.TestGooglePlayEn),
            AppZone.En,
            found =>
                Log.Info(
                    found is null
                        ? "====== no find verstion ==== "
                        : $"====== verstion string: {found.GetCodeString()} ==== "
                )
        );

    internal static VersionData? FindVersion(string page, string? key, bool chooseNext)
    {
        var candidates = key is null ? [] : ParserData(HtmlParser.Parse(page), key, chooseNext, isFound: false);
        foreach (var candidate in candidates.Take(MostCandidates))
        {
            try
            {
                return VersionData.Create(candidate, key);
            }
            catch (FormatException e)
            {
                Log.Info(e.Message);
            }
        }
        Log.Error("no find");
        return null;
    }

    private void RunParser(string url, string? key, bool chooseNext, Action<VersionData?> callback) =>
        StartTask(
            WebPageHelper.Download(
                url,
                reply =>
                {
                    var page = Encoding.UTF8.GetString(reply.Bytes, 0, Math.Min(reply.Bytes.Length, MostBytesScanned));
                    callback(FindVersion(page, key, chooseNext));
                }
            )
        );

    private static bool IsCurrent(VersionData? published)
    {
        if (published is null)
        {
            Log.Info("====== no find verstion ==== skip check");
            return true;
        }
        Log.Info($"urlVersion: {published.GetCodeString()}");
        var client = VersionData.Create(Platform.Instance.Device.ApplicationVersion);
        Log.Info($"clientVersion: {client.GetCodeString()}");
        return published.Compare(client) <= 0;
    }

    /// <summary>The texts that may be the version: the label's own, the next at its level, or the first inside it.</summary>
    private static List<string> ParserData(List<HtmlItem> items, string key, bool chooseNext, bool isFound)
    {
        if (isFound && items.Find(item => item.ValueData is not null) is { ValueData: { } first })
            return [first];

        List<string> candidates = [];
        foreach (var item in items)
        {
            if (item.ValueData is { } text)
            {
                var followsLabel = isFound;
                isFound = text.Contains(key, StringComparison.Ordinal);
                if (chooseNext ? followsLabel : isFound)
                    candidates.Add(text);
            }
            candidates.AddRange(ParserData(item.Children, key, chooseNext, isFound));
        }
        return candidates;
    }
}
