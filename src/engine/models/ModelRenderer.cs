namespace Varnhold.Engine;

/// <summary>Draws a model in the pose that its animator gives, with its outline and its shadow.</summary>
public sealed class ModelRenderer : Renderer
{
    private const float FlashSeconds = 0.18f;
    private const float ShadowStrength = 0.42f;

    private readonly Animator _animator;
    private double _flashEnd;

    internal ModelRenderer(Model model, Animator animator) =>
        (Model, _animator, Material) = (model, animator, model.Material);

    public Model Model { get; }

    /// <summary>Turns it white for a moment, as when it is hit.</summary>
    public void Flash() => _flashEnd = Clock.Time + FlashSeconds;

    internal void Place(in Matrix4x4 toWorld, Span<Matrix4x4> bones)
    {
        Span<PartPose> poses = stackalloc PartPose[Model.Parts.Length];
        _animator.Sample(Model, poses);
        Model.Place(poses, toWorld, bones);
    }

    internal override void Submit(WorldFrame frame)
    {
        var toWorld = Transform.DrawnToWorld;
        // A swing or a fall reaches well beyond the rest pose.
        var reach = Model.Extent.Radius * 1.6f * toWorld.LargestScale();
        if (!frame.View.Sees(Vector3.Transform(Model.Extent.Center, toWorld), reach))
            return;

        Span<Matrix4x4> bones = stackalloc Matrix4x4[Model.Parts.Length];
        Place(toWorld, bones);
        var scale = toWorld.LargestScale();
        var mesh = Model.MeshFor(frame.View.PixelsPerUnit(toWorld.Translation) * scale >= frame.FineMeshPixels);
        var flash = (float)Math.Max(0, _flashEnd - Clock.Time) / FlashSeconds;
        frame.Add(new MeshDraw(mesh, Material) { Outline = Model.Outline, Flash = flash }, bones);

        if (Model.Shadow <= 0)
            return;
        var radius = Model.Shadow * scale;
        var center = bones[0].Translation with { Y = toWorld.M42 + 0.02f };
        var tint = EffectBatch.Tint(Lighting.Ink.WithAlpha(ShadowStrength * Material.Color.A), Blend.Alpha);
        frame.Shadows.Quad(EffectSprite.Shadow, center, Vector3.UnitX * radius, Vector3.UnitZ * radius, tint);
    }
}

/// <summary>Keeps its object on a part of a model, for whatever is attached there.</summary>
internal sealed class PartSocket(ModelRenderer renderer, int part) : Behaviour
{
    protected internal override void OnLateFrame()
    {
        Span<Matrix4x4> bones = stackalloc Matrix4x4[renderer.Model.Parts.Length];
        renderer.Place(Matrix4x4.Identity, bones);
        Matrix4x4.Decompose(bones[part], out var scale, out var rotation, out var position);
        new Pose(position, rotation, scale).ApplyTo(Transform);
    }
}
