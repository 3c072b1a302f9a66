/*
 * Drives the map editor through its own buttons and text fields by way of a Designer, and checks
 * what loading, saving and quitting do to the files and to the open map. Each test makes its own
 * Designer and writes only into that designer's folder; shipped maps are read from where they lie.
 * A failure is judged by the message on screen together with the state that is left behind.
 */
using System.Text.Json.Nodes;

namespace Varnhold.MapEditor.Tests;

public sealed class FileTests
{
    public static TheoryData<string> ShippedMaps => [.. ContentFolder.Shipped().List("Map")];

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void A_shipped_map_loads_and_saves_unchanged(string name)
    {
        using var designer = new Designer();
        var (original, copy) = (
            Path.Combine(ContentFolder.Shipped().Root, name),
            Path.Combine(designer.Folder, "a.txt")
        );

        // Resizing first gives Load an edited map to replace, which is confirmed with Yes before
        // the path can be typed.
        designer.SetSize("200", "200").Click("Load").Click("Yes").Type("FilePath", original).Press(Key.Enter);
        designer.Click("Load3DMap");
        designer.Save(copy);

        // The JSON comparison would pass without the 3D view, so its scene is checked separately.
        Assert.NotNull(Scenes.Instance.Find("Arena"));
        // DeepEquals ignores whitespace and the order of properties, but arrays must keep their
        // order.
        Assert.True(
            JsonNode.DeepEquals(JsonNode.Parse(File.ReadAllText(original)), JsonNode.Parse(File.ReadAllText(copy)))
        );
    }

    [Theory]
    [InlineData(null, "Could not find")]
    [InlineData("a shopping list", "Wrong format")]
    [InlineData("""{"size_x": 0, "size_z": 4, "tiles": []}""", "no cells")]
    public void A_file_that_is_no_map_gives_a_message_and_leaves_the_open_map_alone(string? text, string message)
    {
        using var designer = new Designer();
        var path = Path.Combine(designer.Folder, "other.txt");
        // For null nothing is written, so the path leads to no file.
        if (text is not null)
            File.WriteAllText(path, text);

        designer.Place(TileType.Wall2x2, (3, 3)).Save(Path.Combine(designer.Folder, "mine.txt")).Load(path);

        designer.Until(screen => screen.ShowsText(message));
        Assert.Equal(("mine", 1), (designer.Document.Name, designer.Map.Map.Count));
    }

    [Fact]
    public void Tiles_that_loading_drops_are_reported()
    {
        using var designer = new Designer();
        var path = Path.Combine(designer.Folder, "crowded.txt");
        const string Wall = """{"type": "Wall2x2", "x": 1, "z": 1}""";
        // Both walls claim the cells from (1,1), so one is kept and one is counted as dropped.
        File.WriteAllText(path, $$"""{"size_x": 4, "size_z": 4, "tiles": [{{Wall}}, {{Wall}}]}""");

        designer.Load(path).Until(screen => screen.ShowsText("1 of the file's tiles"));

        Assert.Single(designer.Map.Map);
    }

    [Fact]
    public void A_heal_that_the_game_lacks_is_pointed_out_until_it_is_mended_and_the_work_is_still_saved()
    {
        using var designer = new Designer();
        designer.Place(TileType.Dune2x2, (3, 3)).Type("DuneHotId", "77");
        Assert.Contains("(3,3) has heal row 77", designer.Screen.TextOf("Fault"));

        // The name has no extension; the file checked below shows that saving adds ".txt".
        designer.Save(Path.Combine(designer.Folder, "mine"));
        designer.Until(screen => screen.ShowsText("not playable")).Click("OK").Type("DuneHotId", "6");

        Assert.True(File.Exists(Path.Combine(designer.Folder, "mine.txt")));
        Assert.False(designer.Screen.Shows("Fault"));
    }

    [Fact]
    public void Work_that_could_not_be_saved_is_not_closed_without_asking()
    {
        using var designer = new Designer();
        // The folder "missing" is never created, so the write fails and the wall stays unsaved.
        designer.Place(TileType.Wall2x2, (3, 3)).Save(Path.Combine(designer.Folder, "missing", "mine.txt"));
        designer.Until(screen => screen.ShowsText("was not saved")).Click("OK");

        designer.Do(GameLoop.Instance.RequestQuit).Click("No");
        Assert.False(GameLoop.Instance.HasQuit);
        designer.Do(GameLoop.Instance.RequestQuit).Click("Yes");
        Assert.True(GameLoop.Instance.HasQuit);
    }
}
