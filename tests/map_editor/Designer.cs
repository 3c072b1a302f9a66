/*
 * Works the map editor through its window and exposes the document, so a test can act by mouse and
 * keys and then read the map that results. The constructor creates the folder up front, so a test
 * can save at once. Over turns cells into pixels for the mouse methods, which return the Designer
 * for chaining.
 */
namespace Varnhold.MapEditor.Tests;

/// <summary>Someone at the editor, who works it with the mouse and keys alone.</summary>
internal sealed class Designer : TestClient
{
    public Designer()
    {
        Document = EditorScene.Open();
        Directory.CreateDirectory(Folder);
        Step();
    }

    public MapDocument Document { get; }

    public MapData Map => Document.Map;

    public string Folder => Platform.Instance.CacheFolder;

    public MapCameras Cameras => Screen.Get<MapEditorUI>().Cameras;

    /// <summary>The window pixel over the middle of a square of cells.</summary>
    public Vector2 Over(int x, int y, int side = 1)
    {
        var point = Cameras.Current.WorldToScreen(Map.ToScenePosition(new IntVector2(x, y), side));
        // The camera measures height from the bottom and the pointer from the top: in a window 720
        // high, 700 becomes 20.
        return new Vector2(point.X, Engine.Screen.Instance.Height - point.Y);
    }

    public Designer SetSize(string x, string z) => Then(this.Type("SizeX", x).Type("SizeZ", z).Click("Create"));

    public Designer Place(TileType type, params (int X, int Y)[] anchors)
    {
        this.Click(type.ToString());
        // Aims at the middle of the whole tile, not of its anchor cell.
        foreach (var (x, y) in anchors)
            this.ClickAt(Over(x, y, TileDefine.GetSize(type)));
        return this;
    }

    /// <summary>One quick stroke, far shorter than a hold.</summary>
    public Designer Paint(string item, (int X, int Y) from, (int X, int Y) to) =>
        Then(
            this.Click(item).PointerDown(Over(from.X, from.Y)).MovePointer(Over(to.X, to.Y)).PointerUp(Over(to.X, to.Y))
        );

    public Designer ClickCell(int x, int y, PointerButton button = PointerButton.Left) =>
        Then(this.ClickAt(Over(x, y), button));

    public Designer Load(string path) => Then(this.Click("Load").Type("FilePath", path).Press(Key.Enter));

    public Designer Save(string path) => Then(this.Click("Save").Type("FilePath", path).Press(Key.Enter));

    /// <summary>
    /// The clicks have already run as the argument was evaluated; this only turns the ClientDriver
    /// they return back into a Designer.
    /// </summary>
    private Designer Then(ClientDriver _) => this;
}
