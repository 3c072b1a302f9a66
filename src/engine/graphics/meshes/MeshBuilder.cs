namespace Varnhold.Engine;

/// <summary>A point of a surface and the way that the surface faces there. Its colour overrides the finish's.</summary>
public readonly record struct Corner(
    Vector3 Position,
    Vector3 Normal,
    Color? Color = null,
    float? Glow = null,
    float? Shine = null
);

/// <summary>What a surface is made of.</summary>
/// <param name="Glow">How far it ignores the light and shines by itself, from 0 to 1.</param>
/// <param name="Shine">The strength of its highlight, from 0 to 1.</param>
/// <param name="Faceted">Whether each triangle is shaded flat.</param>
public sealed record Finish(Color Color, float Glow = 0, float Shine = 0, bool Inked = true, bool Faceted = false);

/// <summary>Gathers triangles into a mesh. See <see cref="Solids"/> and <see cref="Sweeps"/> for whole shapes.</summary>
public sealed class MeshBuilder
{
    private readonly OrderedDictionary<MeshVertex, int> _vertices = [];
    private readonly List<int> _inked = [];
    private readonly List<int> _plain = [];
    private Matrix4x4 _normalPlacement = Matrix4x4.Identity;

    /// <summary>Places everything that is added from now on; it may stretch and mirror.</summary>
    public Matrix4x4 Placement
    {
        get;
        set
        {
            field = value;
            _normalPlacement = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    } = Matrix4x4.Identity;

    public Finish Finish { get; set; } = new(Color.White);

    /// <summary>Colours corners by their position before placing, in place of the finish's colour.</summary>
    public Func<Vector3, Color>? Gradient { get; set; }

    /// <summary>Scales the number of segments in round shapes.</summary>
    public float Detail { get; set; } = 1;

    internal int Part { get; set; }

    /// <summary>Curves everything that is added from now on, after it has been placed.</summary>
    internal Wrap? Wrap { get; set; }

    /// <summary>The corners may come in either order: their normals tell the outside.</summary>
    public void Triangle(in Corner a, in Corner b, in Corner c)
    {
        if (Wrap is not null && SplitToFollow(Wrap, a, b, c))
            return;
        var (first, second, third) = (Place(a), Place(b), Place(c));
        var face = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (face.LengthSquared() < 1e-14f)
            return;
        if (Vector3.Dot(face, first.Normal + second.Normal + third.Normal) < 0)
            (second, third, face) = (third, second, -face);

        foreach (var corner in (ReadOnlySpan<MeshVertex>)[first, second, third])
        {
            var vertex = Finish.Faceted ? corner with { Normal = Vector3.Normalize(face) } : corner;
            (Finish.Inked ? _inked : _plain).Add(IndexOf(vertex));
        }
    }

    public void Quad(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A sheet of quads whose corners are numbered from (0, 0) to (columns, rows).</summary>
    public void Grid(int columns, int rows, Func<int, int, Corner> corner)
    {
        var near = Row(0);
        for (var row = 1; row <= rows; row++)
        {
            var far = Row(row);
            for (var x = 0; x < columns; x++)
                Quad(near[x], near[x + 1], far[x + 1], far[x]);
            near = far;
        }

        Corner[] Row(int row) => [.. Enumerable.Range(0, columns + 1).Select(x => corner(x, row))];
    }

    /// <summary>Copies in a mesh that has no joints, with its own colours and outline. It must not be mirrored.</summary>
    public void Add(Mesh mesh)
    {
        var indices = new int[mesh.Vertices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            var vertex = mesh.Vertices.Span[i];
            var placed = Place(new Corner(vertex.Position, vertex.Normal));
            indices[i] = IndexOf(placed with { Color = vertex.Color, Traits = vertex.Traits });
        }
        for (var i = 0; i < mesh.Indices.Length; i++)
            (i < mesh.InkedIndices ? _inked : _plain).Add(indices[mesh.Indices.Span[i]]);
    }

    /// <summary>Fills an outline that does not cross itself; the function puts each of its points in space.</summary>
    public void Polygon(IReadOnlyList<Vector2> outline, Func<Vector2, Corner> corner)
    {
        foreach (var (a, b, c) in Outlines.Triangulate(outline))
            Triangle(corner(a), corner(b), corner(c));
    }

    public Mesh Build()
    {
        var hulls = new Dictionary<(Vector3, int), Vector3>();
        foreach (var vertex in _vertices.Keys)
            hulls[Spot(vertex)] = hulls.GetValueOrDefault(Spot(vertex)) + vertex.Normal;
        var vertices = _vertices.Keys.Select(v => v with { Hull = hulls[Spot(v)].DirectionOr(v.Normal) });
        return new Mesh([.. vertices], [.. _inked, .. _plain], _inked.Count);

        static (Vector3, int) Spot(in MeshVertex vertex) => (Vector3.Round(vertex.Position * 2000), vertex.Part);
    }

    internal int Segments(float atFullDetail, int least) => Math.Max(least, (int)MathF.Round(atFullDetail * Detail));

    private int IndexOf(in MeshVertex vertex)
    {
        _vertices.TryAdd(vertex, _vertices.Count, out var index);
        return index;
    }

    /// <summary>Halves the edge that curves most, if it would cut through the surface. Neighbours split it alike.</summary>
    private bool SplitToFollow(Wrap wrap, Corner a, Corner b, Corner c)
    {
        for (var turns = 0; turns < 2 && Curving(a, b) < Math.Max(Curving(b, c), Curving(c, a)); turns++)
            (a, b, c) = (b, c, a);
        if (Curving(a, b) <= MathF.PI / Segments(16, 6))
            return false;

        var middle = a with { Position = (a.Position + b.Position) / 2, Normal = (a.Normal + b.Normal) / 2 };
        Triangle(a, middle, c);
        Triangle(middle, b, c);
        return true;

        float Curving(in Corner from, in Corner to) =>
            wrap.Curving(Vector3.TransformNormal(to.Position - from.Position, Placement));
    }

    private MeshVertex Place(in Corner corner) => Wrap?.Apply(PlaceFlat(corner)) ?? PlaceFlat(corner);

    private MeshVertex PlaceFlat(in Corner corner) =>
        new(
            Vector3.Transform(corner.Position, Placement),
            Vector3.TransformNormal(corner.Normal, _normalPlacement).DirectionOr(Vector3.UnitY),
            default,
            Geometry.Pack((corner.Color ?? Gradient?.Invoke(corner.Position) ?? Finish.Color).ToVector()),
            Geometry.Pack(new Vector4(Part / 255f, corner.Glow ?? Finish.Glow, corner.Shine ?? Finish.Shine, 0))
        );
}
