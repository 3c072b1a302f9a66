/*
 * Combines a form from ShapeForms with its colours, finish, wrap and placements into one action
 * that can be run on any mesh. The builder keeps its settings from one shape to the next, so the
 * action sets finish, wrap, gradient and placement itself before it builds.
 */
namespace Varnhold.Engine;

/// <summary>Adds a shape to a mesh, or its mirror image for a twin part.</summary>
internal delegate void ModelShape(MeshBuilder mesh, bool mirrored);

/// <summary>Reads a shape's line now, so that faults show at once, and leaves the triangles for later.</summary>
internal sealed class ShapeReader(Palette palette)
{
    /// <summary>
    /// X, Y and Z must stay first and in this order, because Gradient uses their values as vector
    /// indices.
    /// </summary>
    private enum Axis
    {
        X,
        Y,
        Z,
        Out,
    }

    public ModelShape Read(Statement line)
    {
        var (colors, axis) = (palette.ColorsOf(line), line.Choice("along", Axis.Y));
        var finish = new Finish(
            colors[0],
            line.Number("glow", 0),
            line.Number("shine", 0),
            !line.Flag("plain") && line.Keyword != "decal",
            line.Flag("faceted")
        );
        var build = ShapeForms.Read(line);
        // 'bend' is looked at only when 'wrap' is absent or 0.
        var (wrap, onlyCloseUp) = (ReadWrap(line, "wrap", true) ?? ReadWrap(line, "bend", false), line.Flag("fine"));
        var placements = ReadPlacements(line, wrap);

        return (mesh, mirrored) =>
        {
            // Leaves a 'fine' shape out of the coarse mesh, whose detail of 0.38 is below 0.75.
            if (onlyCloseUp && mesh.Detail < Model.FineDetail)
                return;
            (mesh.Finish, mesh.Wrap) = (finish, wrap);
            // Null clears the gradient of the shape before.
            mesh.Gradient = colors.Length > 1 ? Gradient(build, axis, colors[0], colors[^1]) : null;
            foreach (var placement in placements)
            {
                // The flip comes after the placement, so it reflects position as well: a copy at x
                // = 2 lands at x = -2.
                mesh.Placement = mirrored ? placement * Mirror : placement;
                build(mesh);
            }
        };
    }

    private static Matrix4x4 Mirror => Matrix4x4.CreateScale(-1, 1, 1);

    private static Wrap? ReadWrap(Statement line, string option, bool isBall) =>
        line.Number(option, 0) switch
        {
            0 => null,
            >= Wrap.LeastRadius and var radius => new Wrap(radius, isBall),
            _ => throw line.Fault($"'{option}' is too small a radius"),
        };

    private static List<Matrix4x4> ReadPlacements(Statement line, Wrap? wrap)
    {
        var (placement, count) = (Pose.Read(line).ToMatrix(), (int)line.Number("around", 1));
        if (count < 1)
            throw line.Fault("'around' must be 1 or more");
        // Copies turn about the part's y axis, not their own centre: four stand at 0, 90, 180 and
        // 270 degrees. With a wrap they are shifted along x by the arc length instead, so radius 2
        // spaces four copies about 3.14 apart. 'mirror' then doubles the number.
        var copies = Enumerable
            .Range(0, count)
            .Select(i => MathF.Tau * i / count)
            .Select(angle =>
                placement
                * (
                    wrap is null
                        ? Matrix4x4.CreateRotationY(angle)
                        : Matrix4x4.CreateTranslation(angle * wrap.Radius, 0, 0)
                )
            );
        return line.Flag("mirror") ? [.. copies, .. copies.Select(copy => copy * Mirror)] : [.. copies];
    }

    private static Func<Vector3, Color> Gradient(Action<MeshBuilder> build, Axis axis, Color from, Color to)
    {
        // A separate builder measures the bare shape, without placement or wrap, to find where the
        // colours begin and end.
        var trial = new MeshBuilder { Detail = 0 };
        build(trial);
        var reach = trial
            .Build()
            .Vertices.ToArray()
            .Select(vertex => Measure(vertex.Position))
            .DefaultIfEmpty()
            .ToList();
        // The floor on the span avoids dividing by zero when the shape has no reach along the
        // axis. For a reach of -0.5 to 0.5, a point at 0.25 is blended by 0.75.
        var (least, span) = (reach.Min(), Math.Max(1e-5f, reach.Max() - reach.Min()));
        return point => Color.Lerp(from, to, Math.Clamp((Measure(point) - least) / span, 0, 1));

        float Measure(Vector3 point) => axis == Axis.Out ? float.Hypot(point.X, point.Z) : point[(int)axis];
    }
}
