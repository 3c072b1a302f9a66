/*
 * Builds an ArenaMood by folding the file's statements, in order, into a default one. Each keyword
 * replaces its part of the record through a helper that parses the arguments, and the copy is
 * carried to the next line. An unknown keyword or a missing required argument throws, so a faulty
 * file gives no mood at all.
 */
namespace Varnhold.Arenas;

/// <summary>Reads a <c>.mood</c> file. A later line overrides an earlier one, except that props add up.</summary>
internal static class ArenaMoodReader
{
    public static ArenaMood Read(AssetFile file)
    {
        var mood = new ArenaMood();
        foreach (var line in Notation.Read(file))
        {
            // An earth line without a color keeps the earlier one, but without a share it resets
            // Dryness to 0; a rock line without heat does the same to Heat.
            mood = line.Keyword switch
            {
                "light" => mood with { Lighting = ReadLight(line) },
                "sand" => mood with { Sand = ReadTones(line) },
                "earth" => mood with
                {
                    Earth = ReadColor(line, "color", mood.Earth),
                    Dryness = line.Number("share", 0),
                },
                "dune" => mood with { Dune = ReadTones(line) },
                "rock" => mood with { Rock = ReadTones(line), Heat = line.Number("heat", 0) },
                "magma" => mood with { Magma = ReadTones(line) },
                "prop" => mood with { Props = [.. mood.Props, ReadProp(line)] },
                "weather" => mood with { Weather = line.Asset<Template>("effect") },
                _ => throw line.Unexpected(),
            };
            line.EnsureUnderstood();
        }
        return mood;
    }

    /// <summary>
    /// Gaps are filled from daylight, not from an earlier light line, so a second one replaces the
    /// first entirely.
    /// </summary>
    private static Lighting ReadLight(Statement line) =>
        new()
        {
            ToSun = line.Vector("from", Lighting.Daylight.ToSun),
            Sun = ReadColor(line, "sun", Lighting.Daylight.Sun),
            Shade = ReadColor(line, "shade", Lighting.Daylight.Shade),
            Rim = ReadColor(line, "rim", Lighting.Daylight.Rim),
            Vignette = line.Number("vignette", 0),
        };

    private static Color ReadColor(Statement line, string name, Color otherwise) =>
        line.Text(name) is { } text ? line.ToColor(text) : otherwise;

    /// <summary>
    /// Exactly two colours match: a missing argument, one colour or three all end in the fault.
    /// </summary>
    private static Tones ReadTones(Statement line) =>
        line.Text("color")?.Split(',') is [var light, var dark]
            ? new Tones(line.ToColor(light), line.ToColor(dark))
            : throw line.Fault($"'{line.Keyword}' needs color=light,dark");

    private static Prop ReadProp(Statement line) =>
        new(
            line.Asset<Model>("model") ?? throw line.Fault("'prop' needs a model"),
            line.Choice("on", PropPlace.Sand),
            line.Number("chance", 0.01f)
        );
}
