namespace Varnhold.Engine;

/// <summary>Shows in its rectangle what a camera sees. That camera then no longer draws to the screen.</summary>
public sealed class CameraView : Graphic
{
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            value?.PanelOnly = true;
        }
    }

    protected internal override void Draw(in Brush brush)
    {
        if (Camera is { IsRunning: true } camera && brush.WindowBounds is { Width: >= 1, Height: >= 1 } area)
            brush.Painter.Camera(camera, area, brush.Alpha * Alpha);
    }
}
