/*
 * Builds the scene of the map editor and hands out the parts that other code drives. Build makes
 * the map area, the side panel, the shrink notice and the path prompt, collecting their controls
 * through out parameters. It then puts the controls into one MapEditorUI, which is attached to the
 * canvas. The small helpers below Build give signs, tools, captions and setting rows their common
 * look.
 */
namespace Varnhold.MapEditor;

/// <summary>The map on the left, and the panel with the palette on the right.</summary>
internal static class MapEditorLayout
{
    /// <summary>
    /// The palette's width plus a medium margin on each side, matching the insets of the panel's
    /// column. The map area leaves out the same width, so a change here moves both together.
    /// </summary>
    public static readonly float PanelWidth = PaletteLayout.Width + 2 * Space.Medium;

    /// <summary>Room above the map for the file's name and for a toast, which stands a large space from the top.</summary>
    public const float TopBand = 144;

    public static SceneObject Build(
        MapCameras cameras,
        out MapEditorUI ui,
        out MapClickArea area,
        out TileScrollView palette,
        out PathPromptUI prompt
    )
    {
        // The layer that carries MapClickArea stops where the panel begins, so the panel's strip
        // is not part of the map's click area.
        var map = Kit.Layer(
                "MapArea",
                Kit.Column(
                        Space.Tiny,
                        Sign(Kit.Label(out var file, TextStyle.Strong).Named("File")),
                        Sign(Kit.Label(out var fault, TextStyle.Note.In(Theme.Red)).Named("Fault"))
                            .Hidden()
                            .Out(out var faultSign)
                    )
                    .Align(Anchor.TopLeft)
                    .At(Anchor.TopLeft, 24, 24),
                Sign(Kit.Label(out var hint, TextStyle.Note.In(Theme.Text)).Named("Hint")).At(Anchor.Bottom, 0, 24)
            )
            .Fill(new Insets(0, 0, PanelWidth, 0))
            .With(new MapClickArea(), out area);

        var files = Kit.Row(
            Space.Small,
            Tool("Load", out var load, ButtonStyle.Secondary, "Load"),
            Tool("Load3DMap", out var load3D, ButtonStyle.Blue, "2D / 3D"),
            Tool("Save", out var save, ButtonStyle.Primary, "Save")
        );
        // Z is the map's second side and becomes the Y of an IntVector2 in MapEditorUI. Both
        // fields take at most four characters.
        var size = Kit.Row(
            Space.Small,
            Caption("Size"),
            Kit.Field("SizeX", out var sizeX, "X", limit: 4).Size(120, 72),
            Kit.Field("SizeZ", out var sizeZ, "Z", limit: 4).Size(120, 72),
            Tool("Create", out var create, ButtonStyle.Secondary, "Apply")
        );
        // The numbers have a fixed width, so the captions stay in place as the counts grow.
        var counters = Kit.Row(
            Space.Small,
            Caption("Walls"),
            Kit.Label(out var walls, TextStyle.Strong).Named("WallCount").Width(96),
            Caption("Dunes"),
            Kit.Label(out var dunes, TextStyle.Strong).Named("DuneCount").Width(96)
        );
        // Starts hidden, as the other two blocks do; TileInspector shows the one that suits the
        // selected tile or the kind in hand.
        var supply = Block(
            "WoodenBoxSetting",
            Setting("Comes back after (s)", Number("ReviveTime", out var reviveTime)),
            Setting("Heal row", Number("HotId", out var hotId))
        );
        // The dune's number is a label because Dunes.NextId supplies it for a new tile. Its heal
        // row has a field apart from the supply point's, so each keeps its own value while the
        // other is edited.
        var dune = Block(
            "DuneSetting",
            Setting("Dune", Kit.Label(out var duneId, TextStyle.Strong).Named("DuneId").Size(144, 64)),
            Setting("Heal row", Number("DuneHotId", out var duneHotId))
        );
        // The route can be read and cleared here; its stops are added by clicks on the map,
        // through TileTool.
        var golem = Block(
            "GolemSetting",
            Setting("Route", Kit.Button("ClearPath", out var clear, ButtonStyle.Danger, "Clear").Size(144, 64)),
            Kit.Label(out var path, TextStyle.Note).Named("Path").FillWidth().Height(64).Align(Anchor.TopLeft)
        );
        // The values of the tile in hand or selected have a place of their own, so that the palette never moves.
        var settings = Kit.Box(
                "Settings",
                Kit.Label("Supply points, dunes and golems show their settings here.", TextStyle.Note)
                    .Named("NoSettings")
                    .Fill(Space.Medium)
                    .Out(out var noSettings),
                supply.At(Anchor.Top),
                dune.At(Anchor.Top),
                golem.At(Anchor.Top)
            )
            .FillWidth()
            .FillHeight();
        // The rows stand from top to bottom in this order. The settings box comes last and takes
        // the height that is left, while the palette keeps the height computed in PaletteLayout.
        var panel = Kit.Panel(
                files.FillWidth(),
                size.FillWidth(),
                counters.FillWidth(),
                PaletteLayout.Build(out palette).FillWidth(),
                settings
            )
            .AsColumn(Space.Small, new Insets(Space.Medium, Space.Medium))
            .Width(PanelWidth)
            .FillHeight()
            .At(Anchor.Right);

        // Opened by MapEditorUI when a requested side is shorter than the present one. Ok applies
        // the size, and Cancel, which Escape also presses, puts the old numbers back.
        var notice = Kit.Dialog(
            "Notice",
            out var noticeTitle,
            width: 880,
            Kit.Label("Tiles and route points that no longer fit will be removed.", TextStyle.Body).FillWidth(),
            Kit.Row(
                Space.Medium,
                Kit.Button("Cancel", out var cancel, ButtonStyle.Secondary, StringDefine.CANCEL).OnKey(Key.Escape),
                Kit.Button("Ok", out var ok, ButtonStyle.Primary, StringDefine.OK)
            )
        );
        noticeTitle.Text = "Shrink the map?";

        // The properties are required and can be set only at creation, so this has to wait until
        // the controls above exist, and a control left out here stops the build.
        ui = new MapEditorUI
        {
            Cameras = cameras,
            LoadButton = load,
            SaveButton = save,
            Load3DMapButton = load3D,
            XInputField = sizeX,
            ZInputField = sizeZ,
            CreateButton = create,
            WallCountText = walls,
            DuneCountText = dunes,
            WoodenBoxSetting = supply,
            ReviveTimeInputField = reviveTime,
            HotIdInputField = hotId,
            GolemSetting = golem,
            PathText = path,
            ClearPathButtton = clear,
            DuneSetting = dune,
            DuneIdText = duneId,
            DuneHotIdInputField = duneHotId,
            NoticeUI = notice,
            NoticeOkButton = ok,
            NoticeCancelButton = cancel,
            FileText = file,
            HintText = hint,
            FaultText = fault,
            FaultSign = faultSign,
            NoSettings = noSettings,
        };
        // The notice and the prompt are built with the rest and start hidden, so that showing one
        // needs no building later.
        return Kit.Canvas("MapEditor", CanvasOrder.Screen, map, panel, notice.Hidden(), PathPrompt(out prompt).Hidden())
            .With(ui);
    }

    /// <summary>
    /// MapFiles turns to this prompt when the system's file dialog cannot be used. The title is
    /// handed over as a label because the one prompt serves both loading and saving.
    /// </summary>
    private static SceneObject PathPrompt(out PathPromptUI prompt) =>
        Kit.Popup(
                "PathPrompt",
                out var title,
                out var close,
                width: 1280,
                Kit.Field("FilePath", out var path, "The path of the map file").FillWidth(),
                Kit.Button("Ok", out var ok, ButtonStyle.Primary, StringDefine.OK)
            )
            .With(
                new PathPromptUI
                {
                    Title = title,
                    PathField = path,
                    OkButton = ok,
                    CloseButton = close,
                },
                out prompt
            );

    /// <summary>
    /// Returns the backing patch with the label inside, so hiding the result hides the background
    /// too, which the fault sign relies on. The width limit keeps a long name or message from
    /// running on without end.
    /// </summary>
    private static SceneObject Sign(SceneObject label) =>
        Kit.Patch(out _, Theme.Ink.WithAlpha(0.8f), Theme.SmallRadius)
            .With(label.AtMost(1200))
            .AsRow(0, new Insets(Space.Medium, Space.Tiny));

    /// <summary>
    /// The zero width is only a start: FillWidth lets the buttons of a row share its space.
    /// </summary>
    private static SceneObject Tool(string name, out Button button, ButtonStyle style, string text) =>
        Kit.Button(name, out button, style, text, textStyle: TextStyle.Strong).Size(0, 80).FillWidth();

    private static SceneObject Caption(string text) => Kit.Label(text, TextStyle.Small.In(Theme.Muted));

    private static SceneObject Block(string name, params SceneObject[] rows) =>
        Kit.Card(rows).Named(name).AsColumn(Space.Tiny, new Insets(Space.Medium, Space.Small)).FillWidth().Hidden();

    /// <summary>
    /// The spacer takes the free width and pushes the value to the right edge, which lines up the
    /// values of a block's rows.
    /// </summary>
    private static SceneObject Setting(string caption, SceneObject value) =>
        Kit.Row(Space.Small, Caption(caption), Kit.Spacer(), value).FillWidth();

    private static SceneObject Number(string name, out InputField field)
    {
        var box = Kit.Field(name, out field, "0", limit: 6).Size(144, 64);
        // Only the ASCII digits can be typed, so no minus sign or separator gets in. With six
        // characters the largest value is 999999, well within an int, and an emptied field is read
        // as 0 by NumberIn.
        field.Allows = character => character.Value is >= '0' and <= '9';
        return box;
    }
}
