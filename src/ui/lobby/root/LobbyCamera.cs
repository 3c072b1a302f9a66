namespace Varnhold.UI;

/// <summary>Keeps the lobby's 3D in step with the canvas: a window narrower than 16:9 shows more above and below.</summary>
internal sealed class LobbyCamera : Behaviour
{
    public const float DesignAspect = 16f / 9;
    private const float DesignFieldOfView = 32;

    private static readonly Lighting Dusk = new()
    {
        Sun = new Color(1.06f, 0.99f, 0.92f),
        Shade = new Color(0.6f, 0.5f, 0.74f),
        Rim = new Color(0.45f, 0.24f, 0.1f),
    };

    public required Camera Camera { get; init; }

    /// <summary>How much taller than at 16:9 the view is; never below 1.</summary>
    public static float Tallness => Math.Max(1, DesignAspect / Screen.Instance.Aspect);

    public static SceneObject Build()
    {
        var camera = new Camera
        {
            LayerMask = 1 << (int)LayerType.LobbyUI,
            Lighting = Dusk,
            Far = 120,
        };
        var node = new SceneObject("LobbyCamera").With(camera).With(new LobbyCamera { Camera = camera });
        node.Placed(0, 3, -12.5f).Transform.LocalAngles = new Vector3(6.5f, 0, 0);
        return node;
    }

    protected override void OnEnabled() => OnFrame();

    protected override void OnFrame()
    {
        var halfHeight = MathF.Tan(float.DegreesToRadians(DesignFieldOfView / 2)) * Tallness;
        Camera.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(halfHeight));
    }
}
