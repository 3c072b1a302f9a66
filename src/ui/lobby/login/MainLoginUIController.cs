namespace Varnhold.UI;

/// <summary>The root of the log-in scene.</summary>
public sealed class MainLoginUIController : Component
{
    // It covers the lobby, which is built beneath it a few frames before this scene goes.
    public static SceneObject Build() =>
        Kit.Canvas("LoginCanvas", CanvasOrder.Popups + 1).With(new MainLoginUIController());

    protected override void OnCreated() => AssetLoader.Copy(AssetPathDefine.LOGIN + "LoginUI", SceneObject);
}
