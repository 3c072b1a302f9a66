/*
 * Holds the GLSL snippets from which MeshPass, by way of Of and WorldShaders, builds the program
 * for each kind of surface. Corner runs per vertex and fills the variables listed in Passed; Pixel
 * reads them and must assign pixel. Passed leaves out the direction, so that Declare can write the
 * same list for both stages. Names such as paint, facing and glow are not declared here and have
 * to exist in the surrounding shader. The snippets are plain strings, so a mistake in one shows
 * only when its program is built.
 */
namespace Varnhold.Desktop;

/// <summary>
/// The GLSL of one kind of surface. A software renderer fetches every uniform anew for each few pixels and pays for
/// both sides of a branch, so light, tint and vignette are settled at the corners and a pixel only picks its band.
/// </summary>
/// <param name="Passed">The declarations of what the corners pass to the pixels.</param>
/// <param name="Corner">Works that out from the locals of <see cref="WorldShaders.SurfaceVertex"/>.</param>
internal sealed record SurfaceShader(string[] Passed, string Corner, string Pixel)
{
    /// <summary>
    /// Takes no light at all. Cover touches only alpha: a paint alpha of 0.5 with a cover of 0
    /// halves the colour and writes an alpha of 0.
    /// </summary>
    private static readonly SurfaceShader Unlit = new(
        ["vec4 plain"],
        "plain = paint;",
        "pixel = vec4(plain.rgb, cover) * plain.a;"
    );

    /// <summary>
    /// Starts from the colour in shade and adds the difference to sunlight by band: a light of 0.2
    /// gives about 0.62 of it, and 0.5 gives all. Interpolated normals grow shorter between
    /// corners, so slope is passed along to find their length, and one factor corrects both dots.
    /// Glow and flash take away sun, rim and gloss: a full flash leaves 0.35 of them, a full glow
    /// none.
    /// </summary>
    private static readonly SurfaceShader Toon = new(
        ["vec4 shaded", "vec3 sunlight, rimLight, slope", "vec2 turned", "float gloss"],
        """
        float white = 0.65 * flash;
        vec3 reflected = exposure * (1.0 - glow) * (1.0 - white);
        shaded = vec4(mix(paint.rgb * mix(shade, vec3(1.1), glow), vec3(1.0), white) * exposure, cover * paint.a);
        sunlight = paint.rgb * (sun - shade) * reflected;
        rimLight = rim * reflected;
        gloss = 0.45 * shine * reflected.g;
        slope = facing;
        turned = vec2(dot(facing, toSun), dot(facing, toEye));
        """,
        """
        float shrink = inversesqrt(dot(slope, slope));
        float light = turned.x * shrink, frontal = turned.y * shrink;
        float band = 0.62 * edge(-0.02, light) + 0.38 * edge(0.42, light);
        float glancing = edge(0.72, 1.0 - frontal) * ramp(-0.5, 0.3, slope.y * shrink);
        float highlight = edge(0.965, (light + frontal) * halfwayScale);
        pixel = vec4(shaded.rgb + sunlight * band + rimLight * glancing + gloss * highlight, shaded.a);
        """
    );

    /// <summary>
    /// Reads the vertex's shine as dryness and its glow as shadow, so meshes must fill them with
    /// that meaning. Earth is half the way from paint to accent, the most that full dryness adds.
    /// The colour is already lit by the sun, and dimming turns it into shade: sun 0.8 and shade 0.4
    /// give 0.5, hence paint times 0.4. The floor of 1e-3 prevents a division by zero where the sun
    /// lacks a colour.
    /// </summary>
    private static readonly SurfaceShader Sand = new(
        ["vec4 sand", "vec3 earth, dimming", "vec2 spot", "float dryness, shadow, sunward"],
        """
        sand = vec4(paint.rgb * sun * exposure, cover * paint.a);
        earth = 0.5 * (accent - paint.rgb) * sun * exposure;
        dimming = shade / max(sun, 1e-3);
        spot = place.xz * patternScale;
        dryness = shine;
        shadow = glow;
        sunward = dot(facing, toSun);
        """,
        """
        vec4 pattern = texture(patterns, spot);
        float dry = ramp(0.7, 0.73, dryness + 0.25 * pattern.r + 0.2 * pattern.g);
        float ripples = ramp(0.7, 0.82, pattern.b) * ramp(0.35, 0.6, pattern.a);
        float marks = mix(ripples, 1.7 * ramp(0.09, 0.04, pattern.g), dry);
        float light = ramp(0.3, 0.5, sunward) * (1.0 - 0.75 * ramp(0.45, 0.55, shadow));
        vec3 color = (sand.rgb + earth * dry) * (1.0 - vec3(0.055, 0.08, 0.09) * marks);
        pixel = vec4(color * mix(dimming, vec3(1.0), light), sand.a);
        """
    );

    // Rock is faceted, so all corners of a face agree on its band of light.
    private static readonly SurfaceShader Rock = new(
        ["vec4 stone", "vec3 ember", "vec2 spot", "float tone, warmth"],
        """
        float light = dot(facing, toSun);
        float band = 0.62 * step(-0.02, light) + 0.38 * step(0.42, light);
        stone = vec4(paint.rgb * mix(shade, sun, band) * exposure, cover * paint.a);
        ember = accent * exposure;
        spot = (facing.y > 0.7 ? place.xz : vec2(place.x + place.z, place.y)) * patternScale;
        tone = 0.84 + 0.16 * facing.y;
        warmth = glow * (0.85 + 0.15 * sin(2.0 * time + place.x));
        """,
        """
        vec4 pattern = texture(patterns, spot);
        float crack = ramp(0.09, 0.05, pattern.g);
        float heat = warmth * ramp(0.35, 0.6, pattern.a) * max(crack, 0.3 * ramp(0.3, 0.0, pattern.g));
        vec3 color = stone.rgb * (tone + 0.12 * pattern.r - 0.14 * crack);
        pixel = vec4(mix(color, ember * (1.0 + 0.3 * crack), heat), stone.a);
        """
    );

    /// <summary>
    /// Ignores sun and shade. Crust decides between melt and cold: with 0.4 in green, 0.5 in red
    /// and no glow it is 0.4, which is cold, while a glow of 0.5 lowers it to -0.1, which is
    /// molten. The steady drift covers 36 and 12 whole tiles in the 3000 seconds after which
    /// MeshPass restarts time, so the restart does not shift it; a new speed or period should keep
    /// these numbers whole.
    /// </summary>
    private static readonly SurfaceShader Magma = new(
        ["vec4 cold", "vec3 melt, blaze", "vec2 spot", "float thaw"],
        """
        cold = vec4(paint.rgb * exposure, cover * paint.a);
        vec3 dulled = shine * vec3(0.88, 1.0, 1.0);
        melt = mix(accent, paint.rgb, dulled) * exposure;
        blaze = vec3(0.1, 0.32, 0.08) * (1.0 - dulled) * exposure;
        spot = place.xz * patternScale + 0.012 * sin(0.6 * time + 0.45 * place.zx) + vec2(0.012, 0.004) * time;
        thaw = 0.25 + glow;
        """,
        """
        vec4 pattern = texture(patterns, spot);
        float crust = pattern.g + 0.5 * pattern.r - thaw;
        float fervour = 0.55 * ramp(-0.08, -0.11, crust) + 0.45 * ramp(-0.25, -0.28, crust);
        float cooled = 0.55 * ramp(0.05, 0.08, crust) + 0.45 * ramp(0.15, 0.18, crust);
        pixel = vec4(mix(melt + blaze * fervour, cold.rgb, cooled), cold.a);
        """
    );

    /// <summary>
    /// A shading without a case of its own is drawn as unlit, with no error, so a new kind needs a
    /// line here.
    /// </summary>
    public static SurfaceShader Of(Shading shading) =>
        shading switch
        {
            Shading.Toon => Toon,
            Shading.Sand => Sand,
            Shading.Rock => Rock,
            Shading.Magma => Magma,
            _ => Unlit,
        };

    /// <param name="way">"out" for the corners and "in" for the pixels.</param>
    public string Declare(string way) => string.Concat(Passed.Select(passed => $"{way} {passed};\n"));
}
