namespace Varnhold.Desktop;

/// <summary>The GLSL of the 3D pass. Each <see cref="SurfaceShader"/> is compiled by itself.</summary>
internal static class WorldShaders
{
    private const string Projection = """
        uniform mat4 worldToClip;

        // The engine's projections put depth between 0 and 1, and OpenGL wants it between -1 and 1.
        vec4 project(vec3 point) {
            vec4 clip = worldToClip * vec4(point, 1.0);
            return vec4(clip.xy, 2.0 * clip.z - clip.w, clip.w);
        }

        """;

    public const string EffectVertex =
        Projection
        + """
            layout(location = 0) in vec3 position;
            layout(location = 1) in vec2 uv;
            layout(location = 2) in vec4 color;
            out vec2 atlasUv;
            out vec4 tint;

            void main() {
                gl_Position = project(position);
                atlasUv = uv;
                tint = color;
            }
            """;

    public const string EffectFragment = """
        uniform sampler2D atlas;
        in vec2 atlasUv;
        in vec4 tint;
        out vec4 pixel;

        void main() { pixel = texture(atlas, atlasUv) * tint; }
        """;

    public const string InkFragment = """
        uniform vec4 ink;
        out vec4 pixel;

        void main() { pixel = ink; }
        """;

    private static readonly string Placing =
        Projection
        + $$"""
            uniform mat4 bones[{{Mesh.MostParts}}];
            layout(location = 0) in vec3 position;
            layout(location = 1) in vec3 normal;
            layout(location = 2) in vec3 hull;
            layout(location = 3) in vec4 color;
            layout(location = 4) in vec4 traits;

            mat4 bone() {
            #if defined(JOINTED)
                return bones[int(traits.x * 255.0 + 0.5)];
            #else
                return bones[0];
            #endif
            }

            """;

    public static string SurfaceVertex(SurfaceShader surface, bool jointed) =>
        Joints(jointed)
        + Placing
        + $$"""
            uniform vec4 tint;
            uniform vec3 toSun, toEye, sun, shade, rim, accent;
            uniform float opaque, cover, flash, vignette, time, patternScale;
            {{surface.Declare("out")}}
            void main() {
                mat4 toWorld = bone();
                vec3 place = (toWorld * vec4(position, 1.0)).xyz;
                vec3 facing = normalize(mat3(toWorld) * normal);
                vec4 paint = vec4(color.rgb, max(color.a, opaque)) * tint;
                float glow = traits.y, shine = traits.z;
                gl_Position = project(place);

                vec2 fromCenter = gl_Position.xy / max(gl_Position.w, 1e-3);
                float sunk = clamp((0.5 * vignette * dot(fromCenter, fromCenter) - 0.1) / 0.9, 0.0, 1.0);
                vec3 exposure = mix(vec3(1.0), shade * shade, sunk) * paint.a;
                {{surface.Corner}}
            }
            """;

    public static string InkVertex(bool jointed) =>
        Joints(jointed)
        + Placing
        + """
            uniform float width;

            void main() { gl_Position = project((bone() * vec4(position + hull * width, 1.0)).xyz); }
            """;

    public static string SurfaceFragment(SurfaceShader surface) =>
        $$"""
            uniform sampler2D patterns;
            uniform float cover, halfwayScale;
            {{surface.Declare("in")}}
            out vec4 pixel;

            // A step that is about a pixel wide, so that bands are crisp near and far without stairs.
            float edge(float at, float value) { return clamp((value - at) / (fwidth(value) + 1e-4) + 0.5, 0.0, 1.0); }
            float ramp(float from, float to, float value) { return clamp((value - from) / (to - from), 0.0, 1.0); }

            void main() {
                {{surface.Pixel}}
            }
            """;

    private static string Joints(bool jointed) => jointed ? "#define JOINTED\n" : "";
}
