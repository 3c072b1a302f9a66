/*
 * Checks that the settings file keeps flushed values and that a damaged one is moved away rather
 * than lost. Each test works in a temporary folder of its own, and opening a second store on the
 * same path plays the part of a restart.
 */
namespace Varnhold.Desktop.Tests;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    private string Settings => Path.Combine(_folder.FullName, "settings.json");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void What_was_flushed_comes_back_with_its_type()
    {
        var store = new FileKeyValueStore(Settings);
        store.SetInt("volume", -7);
        store.SetString("name", "勇者 \"12\"");
        store.Flush();
        store.SetInt("unflushed", 1);

        var reopened = new FileKeyValueStore(Settings);

        Assert.Equal(-7, reopened.GetInt("volume"));
        Assert.Equal("勇者 \"12\"", reopened.GetString("name"));
        Assert.False(reopened.Has("unflushed"));
        // Flushing must leave no helper file beside the settings.
        Assert.Single(_folder.GetFiles());
    }

    /// <summary>
    /// The cases are an empty file, one cut off midway, a list in place of an object, and a value
    /// that is neither a whole number nor text. The last loses its good "volume" too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{ "volume": 3, "na""")]
    [InlineData("[1]")]
    [InlineData("""{ "volume": 3, "odd": 1.5 }""")]
    public void A_damaged_file_is_set_aside_and_reported(string damaged)
    {
        using var scope = new ClientScope();
        using var visit = scope.Enter();
        List<LogNotice> notices = [];
        Log.Instance.Written += notices.Add;
        File.WriteAllText(Settings, damaged);

        var store = new FileKeyValueStore(Settings);
        // Flushing the now empty store must not touch the damaged copy.
        store.Flush();

        Assert.Empty(store.Values);
        Assert.Equal(damaged, File.ReadAllText(Settings + ".damaged1"));
        Assert.Contains("set aside", Assert.Single(notices).Message, StringComparison.Ordinal);
    }
}
