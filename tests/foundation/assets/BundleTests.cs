/*
 * Runs the whole content download against a real server on this machine. The constructor writes a
 * small release, packs it into www, serves that folder and points the client at it. Each download
 * then asks for the manifest, called Android, and for the bundles it needs, which are kept in
 * Cache. Tests change the release and call Pack again, or spoil the served or cached files, and
 * compare the requests and the loaded content.
 */
using System.IO.Compression;

namespace Varnhold.Foundation.Tests;

public sealed class BundleTests : ClientTest
{
    private readonly BundleServer _server;
    private bool _isReady;

    public BundleTests()
    {
        // Each table gets a file, though an empty one will do. The 777 in golem marks the
        // downloaded tables, so a test can tell them from the shipped ones.
        foreach (var table in DesignDefine.Names.Keys)
            WriteFile(
                $"release/Design/AssetData/{table}.json",
                table == "golem" ? """{"1": {"id": 1, "atk": 777}}""" : "{}"
            );
        WriteFile("release/Map/Crater.txt", "downloaded");
        // Shares its file name with the map above but lies one folder deeper: it must load by its
        // full path and stay out of LoadAll("Map").
        WriteFile("release/Map/Old/Crater.txt", "retired");
        WriteFile("release/Config/GameConfig.json", "{}");
        Pack();
        // The server must exist before Configure, which takes the bundle address from it.
        _server = ClientScope.Current.Get(() => new BundleServer(Path.Combine(Folder, "www")));
        Configure(Client);
    }

    private string Cache => Path.Combine(Folder, "cache");

    [Fact]
    public void Packed_content_is_downloaded_behind_the_loading_panel_and_then_used()
    {
        Resources.Instance.RegisterTemplate("Room/Panel", () => new SceneObject("Panel"));

        ContentDownload.Run(() => _isReady = true);
        Assert.True(GlobalScene.GetInstance().IsLoadingPanelOpen);
        Client.Until(() => _isReady);

        Assert.False(GlobalScene.GetInstance().IsLoadingPanelOpen);
        // The manifest comes first. The release also holds a Config folder, yet no bundle is
        // requested for it.
        Assert.Equal(["Android", "design", "map"], _server.Requests);
        Assert.Equal(777, DesignManager.Instance.Row<DesignGolemData>(1).Atk);
        Assert.Equal("retired", AssetLoader.Load<TextAsset>("Map/Old/Crater")?.Text);
        Assert.Equal([new TextAsset("Map/Crater", "downloaded")], AssetLoader.LoadAll("Map"));
        Assert.NotNull(AssetLoader.Copy("Room/Panel"));
    }

    [Fact]
    public void A_later_start_downloads_only_what_has_changed_or_was_damaged()
    {
        // Fills the cache. Its requests are not looked at, and the next start clears them.
        StartAnotherClient();
        Assert.Equal(["Android"], StartAnotherClient());

        WriteFile("release/Map/Crater.txt", "redrawn");
        Pack();
        Assert.Equal(["Android", "map"], StartAnotherClient());

        // Spoils the one cached map bundle while the release stays as it was, so a fresh request
        // for it can come only from a check of the cached bytes.
        File.WriteAllText(Assert.Single(Directory.GetFiles(Cache, "map.*", SearchOption.AllDirectories)), "torn");
        Assert.Equal(["Android", "map"], StartAnotherClient());
    }

    [Fact]
    public void A_bundle_that_does_not_match_its_hash_is_refused_and_the_player_may_try_again()
    {
        Client.ExpectError("does not match the manifest's hash");
        Client.ExpectError("Fail to load: Map/Crater.txt");
        // Changes the served bundle but not the manifest, so the two no longer agree.
        File.AppendAllText(Path.Combine(Folder, "www/Android/map"), "tampered");

        RunUntilRefused();

        Assert.Empty(Directory.GetFiles(Cache, "map.*", SearchOption.AllDirectories));
        Assert.Null(AssetLoader.Load<TextAsset>("Map/Crater", FilenameExtension.TEXT));

        // Packing the untouched release again brings bundle and hash back into step. Confirm then
        // starts another try, which reuses the callback given to the first.
        Pack();
        GlobalScene.GetInstance().SystemMsgHandler.Confirm();
        Client.Until(() => _isReady);
        Assert.Equal("downloaded", AssetLoader.Load<TextAsset>("Map/Crater")?.Text);
    }

    /// <summary>
    /// The golem case is valid JSON with a word in a number column, while the string case is not
    /// JSON at all. Both must be refused before the ready callback runs.
    /// </summary>
    [Theory]
    [InlineData("golem", """{"1": {"id": 1, "atk": "plenty"}}""")]
    [InlineData("string", "{")]
    public void A_release_with_a_malformed_table_is_refused_and_the_mended_one_replaces_all_of_it(
        string table,
        string text
    )
    {
        Client.ExpectError($"Design/AssetData/{table}.json");
        WriteFile($"release/Design/AssetData/{table}.json", text);
        Pack();

        RunUntilRefused();
        Assert.NotEmpty(GlobalScene.GetInstance().SystemMsgHandler.Current!.MsgContent);

        WriteFile($"release/Design/AssetData/{table}.json", "{}");
        // The map changes along with the mended table, so reading "redrawn" shows that the retry
        // took up the new release as a whole.
        WriteFile("release/Map/Crater.txt", "redrawn");
        Pack();
        GlobalScene.GetInstance().SystemMsgHandler.Confirm();
        Client.Until(() => _isReady);
        Assert.Equal("redrawn", AssetLoader.Load<TextAsset>("Map/Crater")?.Text);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("config")]
    public void A_manifest_may_name_only_plain_bundles(string name)
    {
        Client.ExpectError("Load manifest failed.");
        // The hash is a genuine one, of no bytes, which leaves the name as the reason to refuse.
        // As the manifest is the only request, the name is checked before any bundle is fetched.
        WriteFile("www/Android/Android", $$"""{"{{name}}": "{{AssetBundleManifest.Hash([])}}"}""");

        RunUntilRefused();

        Assert.Equal(["Android"], _server.Requests);
    }

    /// <summary>
    /// The second entry begins with Map/ but steps out of it again, so a check of the prefix alone
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData("Map/Crater.txt", true)]
    [InlineData("Map/../Config/TestConfig.json", false)]
    [InlineData("Config/TestConfig.json", false)]
    [InlineData("/Map/Crater.txt", false)]
    public void A_bundle_may_hold_only_files_of_its_own_folder(string entry, bool isAccepted)
    {
        using var bytes = new MemoryStream();
        // The archive has to be closed before the bytes are taken, because a zip's directory is
        // written on disposal.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            archive.CreateEntry(entry);

        Assert.Equal(isAccepted, AssetBundle.Open("map", bytes.ToArray()) is not null);
    }

    private void Pack() =>
        AssetBundlePacker.Pack(new ContentFolder(Path.Combine(Folder, "release")), Path.Combine(Folder, "www"));

    private void Configure(TestClient client)
    {
        client.Patience = TimeSpan.FromMinutes(1);
        ClientScope.Current.Set(Platform.Headless(Cache));
        ConfigManager.AssetConfig.DeviceAssetSource = DeviceAssetSource.WWWAssetBundle;
        ConfigManager.AssetConfig.AssetBundleURL = _server.Address;
    }

    /// <summary>
    /// Starts a download that is meant to fail and returns once a message is shown to the player.
    /// The message stays open, so the caller can read it or confirm it to try again.
    /// </summary>
    private void RunUntilRefused()
    {
        ContentDownload.Run(() => _isReady = true);
        Client.Until(() => GlobalScene.GetInstance().SystemMsgHandler.Current is not null);
        Assert.False(_isReady);
    }

    /// <summary>
    /// Plays a later start of the game: a new client with the same cache folder and server. Returns
    /// the requests of this run alone, since the queue is emptied before the download begins.
    /// </summary>
    private string[] StartAnotherClient()
    {
        using var client = new TestClient();
        Configure(client);
        _server.Requests.Clear();
        var isReady = false;
        ContentDownload.Run(() => isReady = true);
        client.Until(() => isReady);
        return [.. _server.Requests];
    }
}
