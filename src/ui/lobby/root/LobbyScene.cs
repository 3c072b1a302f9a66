namespace Varnhold.UI;

/// <summary>The lobby scene: the painted dusk, the camera that looks into it, and the canvases that the root fills.</summary>
public static class LobbyScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var camera = LobbyCamera.Build();
        var lobby = Kit.Canvas("LobbyCanvas", CanvasOrder.Screen);
        var ui = Kit.Canvas("UICanvas", CanvasOrder.Screen + 1);
        var overlay = Kit.Canvas("OverlayCanvas", CanvasOrder.Popups);
        var root = new SceneObject("MainUIController").With(
            new MainUIController
            {
                LobbyCanvas = lobby,
                UICanvas = ui,
                OverlayCanvas = overlay,
                LobbyBgm = AssetLoader.Load<AudioClip>("Audio/LobbyTheme"),
                BattleBgm = AssetLoader.Load<AudioClip>("Audio/BattleTheme"),
            }
        );
        return [Dusk(), camera, lobby, ui, overlay, root];
    }

    // The picture keeps its size and its middle at every shape of window, as the camera's view does.
    private static SceneObject Dusk() =>
        Kit.Canvas(
            "Dusk",
            CanvasOrder.Backdrop,
            Kit.Patch(out _, Theme.Ink).Fill(),
            Kit.Picture(out _, "Room/Dusk", ImageScaling.Cover).Height(1440),
            Kit.Glow(Theme.Ember.WithAlpha(0.3f), 420).At(Anchor.Center, 640, 300).Looping(Motion.Fade(0.2f, 1), 2.3f)
        );
}
