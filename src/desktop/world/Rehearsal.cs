using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>
/// Draws a mesh that covers no pixel in every way that a match may come to need. A driver finishes a shader only when
/// it is first drawn with, which can take as long as several frames.
/// </summary>
internal static class Rehearsal
{
    private static readonly Mesh Speck = BuildSpeck();

    public static void Draw(GL gl, MeshPass pass, WorldFrame frame)
    {
        foreach (var shading in Enum.GetValues<Shading>())
        {
            Rehearse(shading, Blend.Opaque);
            if (shading is not (Shading.Rock or Shading.Magma))
                Rehearse(shading, Blend.Alpha);
        }

        // The buried parts of markers.
        gl.DepthFunc(DepthFunction.Greater);
        Rehearse(Shading.Unlit, Blend.Alpha);
        gl.DepthFunc(DepthFunction.Lequal);

        void Rehearse(Shading shading, Blend blend)
        {
            var draw = new MeshDraw(Speck, new Material { Shading = shading, Blend = blend }) { Outline = 1 };
            // Bones of zeros shrink the speck to a point.
            pass.Draw(frame, draw, [default]);
            if (shading is Shading.Toon or Shading.Unlit)
                pass.Draw(frame, draw, [default, default]);
        }
    }

    private static Mesh BuildSpeck()
    {
        var mesh = new MeshBuilder();
        mesh.Triangle(At(Vector3.Zero), At(Vector3.UnitX), At(Vector3.UnitZ));
        return mesh.Build();

        static Corner At(Vector3 position) => new(position, Vector3.UnitY);
    }
}
