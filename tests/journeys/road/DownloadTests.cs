/*
 * Runs a client that takes its content from downloaded bundles. In the first test the shipped
 * content is packed into the client's cache folder, ReleaseSite serves it from there, and
 * StarterContent hides all but a few local files, so a playable match needs the download. The
 * second test changes only the content source and has no release to offer, so the manifest fails
 * to load and the player must be told.
 */
using Varnhold.EcsComponent;

namespace Varnhold.Journeys.Tests;

public sealed class DownloadTests
{
    [Fact]
    public void A_build_with_next_to_no_content_of_its_own_plays_a_match_from_downloaded_bundles()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayer(() =>
        {
            var platform = Platform.Instance;
            var release = Path.Combine(platform.CacheFolder, "release");
            // Packing reads the full shipped content directly, so the narrowed source set below
            // doesn't thin out the bundles.
            AssetBundlePacker.Pack(ContentFolder.Shipped(), release);
            // The previous web is handed on, so requests for anything but bundles are answered as
            // before.
            ClientScope.Current.Set(platform with { Web = new ReleaseSite(release, platform.Web) });
            Resources.Instance.Source = new StarterContent(ContentFolder.Shipped());
            ConfigManager.AssetConfig.DeviceAssetSource = DeviceAssetSource.WWWAssetBundle;
        });

        player.Until(screen => screen.Shows("LoadingPanel"));
        player.Until(() => !player.IsLoading, what: "the download");
        player.Record.FirstTimePlay = false;
        player.SkipLogo().Click("Guest").Type("Name", "Kestrel").Click("ConfirmName");
        player.UntilInLobby().EnterMatch();
        // Taken before the fight, so that a changed position shows the downloaded match really
        // runs and obeys input.
        var start = player.Hero.Position;
        new Fighter(player).Fight(seconds: 5);

        Assert.NotEqual(start, player.Hero.Position);
    }

    [Fact]
    public void A_player_whose_download_fails_is_told_and_can_leave()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayer(() =>
            ConfigManager.AssetConfig.DeviceAssetSource = DeviceAssetSource.WWWAssetBundle
        );
        player.ExpectError("Load manifest failed.");

        player.Until(screen => screen.Shows("OK"));

        Assert.Contains("couldn't be downloaded", player.Message);
        world.Close(player);
    }

    /// <summary>Only what the loading panel and its dialogs are made of.</summary>
    private sealed class StarterContent(IContentSource all) : IContentSource
    {
        private static readonly string[] Kept =
        [
            "Config/",
            "Font/",
            "Global/",
            "UI/Logo.",
            "UI/Icon/Spinner.",
            "Design/AssetData/string.",
        ];

        /// <summary>
        /// A file outside the kept prefixes reads as null even though the full content has it.
        /// </summary>
        public byte[]? Read(string file) => IsKept(file) ? all.Read(file) : null;

        public IEnumerable<string> List(string folder) => all.List(folder).Where(IsKept);

        /// <summary>
        /// Folders end in a slash and single files in a dot: "UI/Logo." keeps UI/Logo.png but not
        /// UI/LogoScreen.json.
        /// </summary>
        private static bool IsKept(string file) => Kept.Any(start => file.StartsWith(start, StringComparison.Ordinal));
    }

    private sealed class ReleaseSite(string folder, IWeb rest) : IWeb
    {
        /// <summary>
        /// Exactly one "/bundles/" must split the address in two: ".../bundles/a/b" reads a/b from
        /// the release folder. With none, or more than one, the request goes to the other web.
        /// </summary>
        public Task<WebReply> Get(string address, Action<float>? progress = null) =>
            address.Split("/bundles/") is [_, var file]
                ? Task.FromResult(new WebReply(File.ReadAllBytes(Path.Combine(folder, file))))
                : rest.Get(address, progress);
    }
}
