using System.Runtime.InteropServices;

namespace Varnhold.Engine;

/// <summary>A corner of an effect's quad. The colour is premultiplied, so light that only adds has an alpha of 0.</summary>
public readonly record struct EffectVertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>A cut across a ribbon, <paramref name="Along"/> of the way from its start (0) to its end (1).</summary>
internal readonly record struct RibbonEdge(Vector3 Inner, Vector3 Outer, float Along, uint Tint);

/// <summary>Triangles textured from the <see cref="EffectAtlas"/>, blended and additive alike, for a single draw.</summary>
public sealed class EffectBatch
{
    private readonly List<EffectVertex> _vertices = [];

    public ReadOnlySpan<EffectVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    internal static uint Tint(Color color, Blend blend)
    {
        // Pure addition vanishes on sunlit sand, so added light also covers some of what lies behind it.
        var cover = blend == Blend.Add ? 0.55f : 1;
        return Geometry.Pack(new Vector4(color.R, color.G, color.B, cover) * Math.Clamp(color.A, 0, 1));
    }

    internal void Clear() => _vertices.Clear();

    /// <summary>A sprite that reaches <paramref name="right"/> and <paramref name="up"/> from its centre.</summary>
    internal void Quad(EffectSprite sprite, Vector3 center, Vector3 right, Vector3 up, uint tint) =>
        Ribbon(
            sprite,
            new(center - right - up, center - right + up, 0, tint),
            new(center + right - up, center + right + up, 1, tint)
        );

    internal void Ribbon(EffectSprite sprite, in RibbonEdge from, in RibbonEdge to)
    {
        EffectVertex a = new(from.Inner, EffectAtlas.Uv(sprite, from.Along, 0), from.Tint);
        EffectVertex b = new(from.Outer, EffectAtlas.Uv(sprite, from.Along, 1), from.Tint);
        EffectVertex c = new(to.Outer, EffectAtlas.Uv(sprite, to.Along, 1), to.Tint);
        EffectVertex d = new(to.Inner, EffectAtlas.Uv(sprite, to.Along, 0), to.Tint);
        _vertices.AddRange(a, b, c, a, c, d);
    }
}
