namespace Varnhold.Engine;

/// <summary>The cameras and renderers of a client that are running now.</summary>
public sealed class World
{
    public static World Instance => ClientScope.Current.Get<World>();

    /// <summary>In the order in which they are drawn.</summary>
    public IEnumerable<Camera> ScreenCameras => Cameras.Where(camera => !camera.PanelOnly).OrderBy(c => c.Depth);

    internal List<Camera> Cameras { get; } = [];
    internal List<Renderer> Renderers { get; } = [];

    /// <summary>Fills the frame with what a camera sees in a picture of that many pixels.</summary>
    public void Collect(Camera camera, Vector2 size, WorldFrame frame)
    {
        frame.Begin(camera.ViewpointFor(size), camera.Lighting);
        foreach (var renderer in Renderers)
        {
            if (camera.SeesLayer(renderer.SceneObject.Layer))
                renderer.Submit(frame);
        }
        frame.End();
    }
}
