namespace Varnhold.UI;

/// <summary>The root of the log-in scene.</summary>
public sealed class MainLoginUIController : Component
{
    public static SceneObject Build() =>
        Kit.Canvas("LoginCanvas", CanvasOrder.Screen).With(new MainLoginUIController());

    protected override void OnCreated() => AssetLoader.Copy(AssetPathDefine.LOGIN + "LoginUI", SceneObject);
}
