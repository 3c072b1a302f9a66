using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>
/// The ways to colour a quad. A software renderer pays for every instruction on every pixel, so only small things
/// use the general shader, which lets them share one call; large areas get one that does no more than they need.
/// </summary>
internal enum QuadShader
{
    General,
    Shape,
    Flat,
    Picture,

    /// <summary>A picture that lies pixel for pixel on the window, and so needs no smoothing.</summary>
    ExactPicture,
}

/// <summary>The sources of the interface's shaders.</summary>
internal static class QuadShaders
{
    // For a picture, point is its texture coordinate. For a shape it is pixels from the centre, and box holds the
    // half size, the corner radius and the outline's width. finish holds the edge's width (0: a picture) and greyness.
    private const string Vertex = """
        layout(location = 0) in vec2 inPosition;
        layout(location = 1) in vec2 inPoint;
        layout(location = 2) in vec4 inBox;
        layout(location = 3) in vec2 inFinish;
        layout(location = 4) in vec4 inColor;
        layout(location = 5) in vec4 inOutline;
        uniform vec2 windowSize;
        noperspective out vec2 point;
        noperspective out vec4 color;
        flat out vec4 box;
        flat out vec2 finish;
        flat out vec4 outline;
        void main()
        {
            gl_Position = vec4((inPosition / windowSize * 2.0 - 1.0) * vec2(1.0, -1.0), 0.0, 1.0);
            point = inPoint;
            color = inColor;
            box = inBox;
            finish = inFinish;
            outline = inOutline;
        }
        """;

    private const string Inputs = """
        uniform sampler2D picture;
        noperspective in vec2 point;
        noperspective in vec4 color;
        flat in vec4 box;
        flat in vec2 finish;
        flat in vec4 outline;
        out vec4 result;

        """;

    private const string RoundedBox = """
        vec4 roundedBox()
        {
            vec2 corner = abs(point) - box.xy + box.z;
            float depth = box.z - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);
            float cover = clamp((depth + 0.5) / finish.x, 0.0, 1.0);
            cover = finish.x > 1.0 ? cover * cover * (3.0 - 2.0 * cover) : cover;
            return mix(outline, color, clamp(depth - box.w + 0.5, 0.0, 1.0)) * cover;
        }

        """;

    private const string General =
        RoundedBox
        + """
            void main()
            {
                if (finish.x > 0.0)
                {
                    result = roundedBox();
                }
                else
                {
                    vec4 texel = textureLod(picture, point, 0.0);
                    vec3 grey = vec3(dot(texel.rgb, vec3(0.3, 0.59, 0.11)));
                    result = vec4(mix(texel.rgb, grey, finish.y), texel.a) * color;
                }
            }
            """;

    private const string Shape = RoundedBox + "void main() { result = roundedBox(); }";
    private const string Flat = "void main() { result = color; }";
    private const string Picture = "void main() { result = texture(picture, point) * color; }";

    public static ShaderProgram Compile(GL gl, QuadShader shader) =>
        new(
            gl,
            Vertex,
            Inputs
                + shader switch
                {
                    QuadShader.Shape => Shape,
                    QuadShader.Flat => Flat,
                    QuadShader.Picture or QuadShader.ExactPicture => Picture,
                    _ => General,
                }
        );
}
