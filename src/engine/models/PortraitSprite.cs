namespace Varnhold.Engine;

/// <summary>A picture of a posed model on a clear ground, which the window renders at whatever size it is shown.</summary>
public sealed class PortraitSprite : Sprite
{
    private const float FieldOfView = 20;

    private readonly Model _model;
    private readonly AnimationClip? _clip;
    private readonly float _time;
    private readonly Vector3 _target;
    private readonly float _span;
    private readonly Vector3 _turn;

    private PortraitSprite(string name, Statement line)
        : base(name, new Vector2(256 * line.Number("aspect", 1), 256))
    {
        _model = line.Asset<Model>("model") ?? throw line.Fault("a portrait needs a model");
        var controller = line.Asset<AnimatorController>("animator") ?? _model.Controller;
        _clip = line.Text("clip") is { } clip
            ? controller?.Clips.GetValueOrDefault(clip) ?? throw line.Fault($"there is no clip '{clip}'")
            : controller?.States.Values.FirstOrDefault()?.Clip;
        _time = line.Number("time", 0);
        _target = line.Vector("look", new Vector3(0, 1.5f, 0));
        _span = line.Number("span", 1.5f);
        _turn = new Vector3(line.Number("pitch", 6), line.Number("yaw", 20), 0);
        (Backing, Overlay) = (line.Asset<SvgSprite>("backing"), line.Asset<SvgSprite>("overlay"));
        line.EnsureUnderstood();
    }

    /// <summary>A picture behind the model, to whose shape the model is cut.</summary>
    public SvgSprite? Backing { get; }

    /// <summary>A picture over the model.</summary>
    public SvgSprite? Overlay { get; }

    /// <summary>Fills the frame with the portrait, for a picture of that many pixels.</summary>
    public void Collect(Vector2 size, WorldFrame frame)
    {
        // The model turns and the camera stays, so the sun falls on every portrait from the same side.
        var toWorld =
            Matrix4x4.CreateTranslation(-_target) * Matrix4x4.CreateRotationY(float.DegreesToRadians(180 - _turn.Y));
        var distance = _span / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var camera =
            Matrix4x4.CreateTranslation(0, 0, -distance) * Matrix4x4.CreateRotationX(float.DegreesToRadians(_turn.X));
        var lens = Viewpoint.Perspective(FieldOfView, size.X / size.Y, distance / 10, distance * 4);

        var poses = _model.RestPoses.ToArray();
        var bones = new Matrix4x4[poses.Length];
        _clip?.Sample(_model, _time, poses);
        _model.Place(poses, toWorld, bones);

        frame.Begin(new Viewpoint(camera, lens, size), Lighting.Daylight);
        frame.Add(new MeshDraw(_model.MeshFor(fine: true), _model.Material) { Outline = _model.Outline }, bones);
    }

    internal static PortraitSprite Read(AssetFile file) =>
        Notation.Read(file) is [{ Keyword: "portrait" } line]
            ? new PortraitSprite(file.Path, line)
            : throw new ContentException(file.FileName, "it must hold one 'portrait' line");
}
