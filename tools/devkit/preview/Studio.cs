/*
 * Puts assets on a disc of sand one at a time and adds their pictures to the contact sheet. Show
 * sorts them by what the path loads as: a portrait is drawn flat, a template with a model is shown
 * by its sides or clips, and one without is shown as an effect. Advance steps the game loop
 * between pictures so that things move, and the shots of the scene end in Shoot, which aims the
 * one shared camera.
 */
using System.Numerics;
using Varnhold.Desktop;
using Varnhold.Engine;

namespace Varnhold.Devkit;

/// <summary>A patch of sand with a camera, on which assets are put up one after another and photographed.</summary>
internal sealed class Studio(Photographer photographer, ContactSheet sheet, PreviewOptions options)
{
    private const float HeroScale = 1.5f;
    private const float MatchPitch = 52;
    /// <summary>
    /// Fixes the scale of the match picture: a cell of 300 pixels spans 300 / 49, about 6.1 units.
    /// </summary>
    private const float MatchPixelsPerUnit = 49;
    private const float Frame = 1f / 60;

    private readonly Camera _camera = BuildSet();
    private readonly SpriteArtist _artist = new(photographer);

    public void Show(string path)
    {
        if (Resources.Instance.Load<PortraitSprite>(path) is { } portrait)
        {
            // Fits the longer side to the cell and keeps the proportions: 200 by 100 in a cell of
            // 300 becomes 300 by 150.
            var size = portrait.Size * options.Cell / Math.Max(portrait.Size.X, portrait.Size.Y);
            sheet.Add(path, canvas => _artist.Draw(portrait, canvas, (int)size.X, (int)size.Y));
            return;
        }

        var subject = Load<Template>(path).Copy();
        if (Resources.Instance.Load<Model>(path) is not { } model)
        {
            ShowEffect(subject);
        }
        else
        {
            var controller = options.Animator is { } animator ? Load<AnimatorController>(animator) : model.Controller;
            // Whatever has a model must also have an Animator somewhere in its tree.
            subject.GetInTree<Animator>()!.Controller = controller;
            if (options.Clips is { } clips)
                ShowClips(subject, model, clips, controller ?? throw new UsageException($"{path} has no animator."));
            else
                ShowSides(subject, model);
        }
        // The next asset uses the same scene, and a subject left standing would be in its
        // pictures.
        subject.Destroy();
    }

    private static T Load<T>(string path)
        where T : class => Resources.Instance.Load<T>(path) ?? throw new UsageException($"There is no {path}.");

    private static Camera BuildSet()
    {
        // The sand lies slightly below zero so that it does not coincide with surfaces at ground
        // height.
        var sand = new MeshBuilder
        {
            Finish = new Finish(Color.Hex(0xE9B872)),
            Placement = Matrix4x4.CreateTranslation(0, -0.01f, 0),
        };
        sand.Disc(200);
        var set = Scenes.Instance.Active.Add(new SceneObject("Studio"));
        set.Add(new MeshRenderer(sand.Build) { Material = new Material { Shading = Shading.Sand } });
        return set.AddChild(new SceneObject("Camera"))
            .Add(new Camera { FieldOfView = 24, Background = Color.Hex(0x463868) });
    }

    private static void Advance(float seconds, Action<float>? beforeFrame = null)
    {
        // Rounding up keeps each frame within 1/60 s: 0.04 s becomes 3 frames of about 0.013 s.
        // Zero seconds still runs one frame of no length, which ShowClips uses for its first
        // picture.
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / Frame));
        for (var i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke(seconds / frames);
            GameLoop.Instance.Step(seconds / frames);
        }
    }

    private void ShowSides(SceneObject subject, Model model)
    {
        Advance(options.Seconds ?? 0.5f);
        foreach (var yaw in options.Single ? [options.Yaw ?? 25] : (int[])[25, 0, 90, 160, -60])
            ShootModel(model.Name, subject, model, yaw, 1.2f);
        if (options.Single)
            return;
        // Scaled only after the side views, because ShootModel frames by the unscaled extent of
        // the model.
        subject.Transform.LocalScale = new Vector3(HeroScale);
        var triangles = model.MeshFor(fine: false).Indices.Length / 3;
        Shoot(
            FormattableString.Invariant($"in a match: {triangles} triangles"),
            Vector3.UnitY,
            options.Cell / MatchPixelsPerUnit,
            MatchPitch
        );
    }

    private void ShowClips(SceneObject subject, Model model, string[] names, AnimatorController controller)
    {
        foreach (var name in names is ["all"] ? controller.Clips.Keys : names)
        {
            var clip =
                controller.Clips.GetValueOrDefault(name) ?? throw new UsageException($"There is no clip {name}.");
            subject.GetInTree<Animator>()!.Controller = AnimatorController.Playing(clip);
            // A loop ends where it began, so its last picture stops one step short, while other
            // clips show both ends. Six columns give steps of 1/6 for a loop and 1/5 otherwise.
            // Max avoids a division by zero with one column.
            var step = 1f / Math.Max(1, clip.Loops ? options.Columns : options.Columns - 1);
            for (var i = 0; i < options.Columns; i++)
            {
                // Time adds up from picture to picture, so each advances by one step only: 0.4 s
                // for a clip of 2 s at a step of 0.2.
                Advance(i == 0 ? 0 : step * clip.Length);
                ShootModel(
                    FormattableString.Invariant($"{name} {i * step:0.##}"),
                    subject,
                    model,
                    options.Yaw ?? 50,
                    1.4f
                );
            }
        }
    }

    private void ShowEffect(SceneObject subject)
    {
        var hero = options.With is { } path ? Load<Template>(path).Copy() : null;
        var rotation = Rotations.FromAngles(0, 180 - (options.Yaw ?? 90), 0);
        subject.Transform.Rotation = rotation;
        if (hero is not null)
            new Pose(Vector3.Zero, rotation, new Vector3(HeroScale)).ApplyTo(hero.Transform);

        var step = (options.Seconds ?? 0.6f) / options.Columns;
        for (var i = 1; i <= options.Columns; i++)
        {
            // Each picture falls in the middle of its slice of time: 0.6 s in 6 columns gives
            // 0.05, 0.15 and so on to 0.55, as the caption says. The effect moves before each
            // frame, not once per picture, so it flies smoothly.
            Advance(
                i == 1 ? step / 2 : step,
                seconds => subject.Transform.Position += subject.Transform.Forward * options.Fly * seconds
            );
            var caption = FormattableString.Invariant($"{subject.Name} {(i - 0.5f) * step:0.00} s");
            Shoot(caption, subject.Transform.Position + Vector3.UnitY, options.Span ?? 10, options.Pitch ?? MatchPitch);
        }
        hero?.Destroy();
    }

    private void ShootModel(string caption, SceneObject subject, Model model, float yaw, float margin)
    {
        // The camera looks along the unturned forward direction, so half a turn makes yaw 0 the
        // view from the front.
        subject.Transform.Angles = new Vector3(0, 180 - yaw, 0);
        var size = model.Extent.Size;
        var span = options.Span ?? margin * Math.Max(size.Y, Math.Max(size.X, size.Z));
        // Something flat would be seen almost edge on at 12 degrees. With a span of 5, a model
        // lower than 0.5 gets the steeper match pitch.
        Shoot(
            caption,
            Vector3.UnitY * model.Extent.Center.Y,
            span,
            options.Pitch ?? (size.Y < span / 10 ? MatchPitch : 12)
        );
    }

    private void Shoot(string caption, Vector3 target, float span, float pitch)
    {
        _camera.Transform.Angles = new Vector3(pitch, 0, 0);
        // Half the span over the tangent of half the view angle: a span of 10 at 24 degrees puts
        // the camera about 23.5 units away.
        var distance = span / 2 / MathF.Tan(float.DegreesToRadians(_camera.FieldOfView / 2));
        // Needs the angles set above, since Forward follows from them.
        _camera.Transform.Position = target - _camera.Transform.Forward * distance;
        sheet.Add(caption, canvas => photographer.Draw(_camera, canvas, options.Cell, options.Cell));
    }
}
