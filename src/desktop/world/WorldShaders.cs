namespace Varnhold.Desktop;

/// <summary>
/// The GLSL of the 3D pass. Each kind of surface is compiled by itself: a software renderer pays for both sides of
/// every branch.
/// </summary>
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

    private const string Surface = """
        uniform sampler2D patterns;
        uniform vec3 toSun, sun, shade, rim, toEye, halfway, accent;
        uniform vec2 viewCenter, vignette;
        uniform float flash, cover, time, patternScale;
        in vec3 place, facing;
        in vec4 paint;
        in vec2 glowAndShine;
        out vec4 pixel;

        // A step that is about a pixel wide, so that bands are crisp near and far without stairs.
        float edge(float at, float value) { return clamp((value - at) / (fwidth(value) + 1e-4) + 0.5, 0.0, 1.0); }
        float ramp(float from, float to, float value) { return clamp((value - from) / (to - from), 0.0, 1.0); }

        vec3 toon(vec3 color, vec3 normal) {
            float light = dot(normal, toSun);
            return color * mix(shade, sun, 0.62 * edge(-0.02, light) + 0.38 * edge(0.42, light));
        }

        void main() {
            vec3 color = paint.rgb;
        #if defined(TOON)
            vec3 normal = normalize(facing);
            float glancing = edge(0.72, 1.0 - dot(normal, toEye)) * ramp(-0.5, 0.3, normal.y);
            float highlight = edge(0.965, dot(normal, halfway)) * glowAndShine.y;
            color = mix(toon(color, normal) + rim * glancing + 0.45 * highlight, color * 1.1, glowAndShine.x);
            color = mix(color, vec3(1.0), 0.65 * flash);
        #elif defined(SAND)
            vec4 pattern = texture(patterns, place.xz * patternScale);
            float dry = ramp(0.7, 0.73, glowAndShine.y + 0.25 * pattern.r + 0.2 * pattern.g);
            float ripples = ramp(0.7, 0.82, pattern.b) * ramp(0.35, 0.6, pattern.a);
            float marks = mix(ripples, 1.7 * ramp(0.09, 0.04, pattern.g), dry);
            color = mix(color, accent, 0.5 * dry) * (1.0 - vec3(0.055, 0.08, 0.09) * marks);
            float light = ramp(0.3, 0.5, dot(facing, toSun)) * (1.0 - 0.75 * ramp(0.45, 0.55, glowAndShine.x));
            color *= mix(shade, sun, light);
        #elif defined(ROCK)
            vec2 across = facing.y > 0.7 ? place.xz : vec2(place.x + place.z, place.y);
            vec4 pattern = texture(patterns, across * patternScale);
            float heat = glowAndShine.x * ramp(0.35, 0.6, pattern.a) * (0.85 + 0.15 * sin(2.0 * time + place.x));
            float crack = ramp(0.09, 0.05, pattern.g);
            color = toon(color * (0.84 + 0.16 * facing.y + 0.12 * pattern.r - 0.14 * crack), facing);
            color = mix(color, accent * (1.0 + 0.3 * crack), heat * max(crack, 0.3 * ramp(0.3, 0.0, pattern.g)));
        #elif defined(MAGMA)
            vec2 drift = 0.012 * sin(0.6 * time + 0.45 * place.zx) + vec2(0.012, 0.004) * time;
            vec4 pattern = texture(patterns, place.xz * patternScale + drift);
            float crust = pattern.g + 0.5 * pattern.r - 0.25 - glowAndShine.x;
            float fervour = 0.55 * ramp(-0.08, -0.11, crust) + 0.45 * ramp(-0.25, -0.28, crust);
            vec3 molten = accent + vec3(0.1, 0.32, 0.08) * fervour;
            color = mix(molten, mix(mix(accent, color, 0.55), color, ramp(0.15, 0.18, crust)), ramp(0.05, 0.08, crust));
            color = mix(color, paint.rgb, glowAndShine.y * vec3(0.88, 1.0, 1.0));
        #endif
        #if !defined(UNLIT)
            vec2 fromCenter = (gl_FragCoord.xy - viewCenter) * vignette;
            color *= mix(vec3(1.0), shade * shade, ramp(0.1, 1.0, dot(fromCenter, fromCenter)));
        #endif
            pixel = vec4(color, cover) * paint.a;
        }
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

    public static string SurfaceVertex(bool jointed) =>
        Joints(jointed)
        + Placing
        + """
            uniform vec4 tint;
            uniform float opaque;
            out vec3 place, facing;
            out vec4 paint;
            out vec2 glowAndShine;

            void main() {
                mat4 toWorld = bone();
                place = (toWorld * vec4(position, 1.0)).xyz;
                facing = normalize(mat3(toWorld) * normal);
                paint = vec4(color.rgb, max(color.a, opaque)) * tint;
                glowAndShine = traits.yz;
                gl_Position = project(place);
            }
            """;

    public static string InkVertex(bool jointed) =>
        Joints(jointed)
        + Placing
        + """
            uniform float width;

            void main() { gl_Position = project((bone() * vec4(position + hull * width, 1.0)).xyz); }
            """;

    public static string SurfaceFragment(Shading shading) =>
        $"#define {shading.ToString().ToUpperInvariant()}\n{Surface}";

    private static string Joints(bool jointed) => jointed ? "#define JOINTED\n" : "";
}
