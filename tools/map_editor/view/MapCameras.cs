namespace Varnhold.MapEditor;

/// <summary>The view straight down on the plan, and the slanted one of the scenery that rides along with it.</summary>
internal sealed class MapCameras
{
    private const float Distance = 500;
    private const float SceneryPitch = 52;
    private const float SmallestWheelTurn = 0.1f;
    private const float FarAway = 40;
    private const float SmallestPan = 0.5f;
    private const float PanPerPixel = 0.001f;
    private static readonly Vector3 CameraOriPos = new(0, Distance, 0);

    private Vector2 _mousePos;

    public MapCameras(Scene scene)
    {
        Plan = Place(scene, pitch: 90, layerMask: 1 << (int)LayerType.UI);
        Scenery = Place(scene, SceneryPitch, layerMask: ~Plan.LayerMask);
        Scenery.SceneObject.SetParent(Plan.SceneObject, keepWorldPose: true);
        Scenery.Enabled = false;
        FitViewports();
    }

    public Camera Plan { get; }

    public Camera Scenery { get; }

    public bool ShowsScenery
    {
        get => Scenery.Enabled;
        set => (Scenery.Enabled, Plan.Enabled) = (value, !value);
    }

    public Camera Current => ShowsScenery ? Scenery : Plan;

    // At one unit to a notch it would take three hundred of them to come down from the largest map.
    private float ZoomPerNotch => Plan.OrthographicSize > FarAway ? Plan.OrthographicSize / 10 : 1;

    /// <summary>Goes back to the middle and shows the whole of a map of that size.</summary>
    public void Frame(IntVector2 size)
    {
        FitViewports();
        Plan.Transform.Position = CameraOriPos;
        var aspect = Plan.PixelRect.Width / Plan.PixelRect.Height;
        Zoom(Math.Max(size.Y * 0.62f, size.X * 0.55f / aspect));
    }

    public void UpdateCamera()
    {
        FitViewports();
        var input = Input.Instance;
        var moved = input.WasPressed(PointerButton.Right) ? Vector2.Zero : input.MousePosition - _mousePos;
        _mousePos = input.MousePosition;
        if (input.MousePosition.X >= Plan.PixelRect.Width)
            return;
        if (Math.Abs(input.Wheel.Y) > SmallestWheelTurn)
            Zoom(Plan.OrthographicSize - input.Wheel.Y * ZoomPerNotch);
        if (input.IsHeld(PointerButton.Right) && moved.Length() > SmallestPan)
            Plan.Transform.Position -= new Vector3(moved.X, 0, moved.Y) * PanPerPixel * Plan.OrthographicSize;
    }

    private void Zoom(float size) => Plan.OrthographicSize = Scenery.OrthographicSize = Math.Max(1, size);

    // The panel keeps its width in canvas units, so its share of the window depends on the window's shape. The band
    // along the top holds the file's name and the notices, which then never cover a tile.
    private void FitViewports()
    {
        var canvasWidth = Math.Max(1920, 1080 * Screen.Instance.Aspect);
        var canvasHeight = Math.Max(1080, 1920 / Screen.Instance.Aspect);
        Plan.Viewport = Scenery.Viewport = new Rect(
            0,
            0,
            1 - (MapEditorLayout.PanelWidth - Theme.Radius) / canvasWidth,
            1 - MapEditorLayout.TopBand / canvasHeight
        );
    }

    private static Camera Place(Scene scene, float pitch, int layerMask)
    {
        var holder = scene.Add(new SceneObject("Camera"));
        holder.Transform.Angles = new Vector3(pitch, 0, 0);
        holder.Transform.Position = -Distance * holder.Transform.Forward;
        return holder.Add(
            new Camera
            {
                Orthographic = true,
                Far = 2 * Distance,
                LayerMask = layerMask,
                Background = Theme.Well,
            }
        );
    }
}
