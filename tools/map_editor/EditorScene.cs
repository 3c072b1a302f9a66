/*
 * Builds the editor's objects and joins them through callbacks, then hands back the document they
 * share. The layout supplies the input area, palette, panel and prompt; strokes go to the tool,
 * value changes to the inspector or the document, and loading, saving and the question of quitting
 * to the files object. The first map is created only once all of this is connected.
 */
using Varnhold.EcsSystem;

namespace Varnhold.MapEditor;

/// <summary>Puts the editor together: its screen, the open map, and the logic between them.</summary>
internal static class EditorScene
{
    public static MapDocument Open()
    {
        MatchTemplates.Register(Resources.Instance);
        Localization.Instance.Language = LanguageType.English;
        var scene = Scenes.Instance.Active;
        var document = new MapDocument();

        var cameras = new MapCameras(scene);
        var view = scene.Add(new SceneObject("Map")).Add(new MapView { Document = document, Cameras = cameras });
        var screen = MapEditorLayout.Build(cameras, out var ui, out var area, out var palette, out var prompt);
        scene.Add(screen);
        scene.Add(GlobalSceneLayout.Build());

        var inspector = new TileInspector(document, ui);
        var tool = new TileTool(document, palette, inspector, view, ui);
        var files = new MapFiles(document, ui, prompt);

        area.LeftPressCallback = tool.BeginStroke;
        area.LeftClickCallback = tool.ContinueStroke;
        area.LeftUpCallback = tool.EndStroke;
        area.RightClickCallback = _ => tool.PutDown();
        area.HoverDeltaCallback = tool.MoveTo;
        area.HoverCallback = tool.SetHovering;
        palette.SelectCallback = tool.TakeUp;
        ui.SizeOnChangeCallback = (sizeX, sizeZ) => document.Resize(new IntVector2(sizeX, sizeZ));
        ui.WoodenBoxOnChangeCallback = inspector.ApplySupplyValues;
        ui.DuneOnChangeCallback = inspector.ApplyDuneValues;
        ui.ClearPathCallBack = inspector.ClearRoute;
        ui.LoadCallback = files.Load;
        ui.SaveCallback = files.Save;
        ui.Load3DMapCallback = view.ToggleScenery;
        GameLoop.Instance.MayQuit = files.MayQuit;

        // Comes after the wiring, so that whatever it raises finds its callbacks in place.
        // MarkSaved follows so that edits made on the way do not leave the new map counted as
        // unsaved; with a null path its name is "Untitled".
        ui.OnCreateClick();
        document.MarkSaved(path: null);
        tool.TakeUp();
        return document;
    }
}
