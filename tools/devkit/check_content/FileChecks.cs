/*
 * Puts content files through the game's own loaders, so that what a loader throws or logs as an
 * error becomes a fault of that file. LoadTablesAndSettings comes first, and ContentCheck goes on
 * to LoadAssets only if it found nothing. LoadAssets reads the remaining files with the reader for
 * their extension, and the two Use methods then build or draw what was loaded, to bring out faults
 * that loading alone would not show.
 */
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Svg.Skia;
using Varnhold.Engine;
using Varnhold.Foundation;
using Varnhold.Utility.Design;

namespace Varnhold.Devkit;

/// <summary>Reads every file, whether or not anything names it.</summary>
internal static partial class FileChecks
{
    public static void LoadTablesAndSettings(Findings findings)
    {
        // This manager serves only the check and is dropped afterwards; ContentCheck loads the one
        // that later checks read.
        var tables = new DesignManager();
        foreach (var table in DesignDefine.Names.Keys)
        {
            var file = Findings.TableFile(table);
            findings.Load(file, () => tables.LoadTable(table, TextOf(file)));
        }

        // Settings come from two sides: the types that ConfigManager exposes, whose files must
        // exist, and the game types that share a name with a file in the settings folder. Union
        // keeps a type found on both sides from being loaded twice.
        var wanted = typeof(ConfigManager).GetProperties().Select(setting => setting.PropertyType);
        var present = Resources.Instance.PathsIn(AssetPathDefine.CONFIG.TrimEnd('/')).Select(Path.GetFileName).ToList();
        foreach (var type in wanted.Union(GameCode.Types().Where(type => present.Contains(type.Name))))
            findings.Load(AssetPathDefine.CONFIG + type.Name, () => LoadSettings(type));
    }

    public static void LoadAssets(Findings findings)
    {
        var resources = Resources.Instance;
        var files = resources.Source.List("").ToList();

        // A file that others include need not make sense alone, and is read along with them.
        foreach (var file in files.Except(files.SelectMany(IncludedBy)))
        {
            // Load takes the path without its extension. If several readers share the extension,
            // the file is loaded once for each asset type; if none does, it is passed over.
            var (path, extension) = (Path.ChangeExtension(file, null), Path.GetExtension(file));
            foreach (var reader in resources.Readers.Where(reader => reader.Extension == extension))
                findings.Load(file, () => Use(resources.Load(path, reader.AssetType), findings.At(file)));
        }
    }

    /// <summary>Does the work that the game puts off until an asset is first shown.</summary>
    private static void Use(object? asset, Place at)
    {
        if (asset is Template template)
            Use(template.Build(), at);
        else if (asset is SvgSprite picture)
            SKSvg.CreateFromSvg(picture.Svg).Dispose();
    }

    private static void Use(SceneObject copy, Place at)
    {
        // A copy without a particle system has no sounds to look up.
        foreach (var sound in copy.Get<ParticleSystem>()?.Sounds ?? [])
            at.Asset<AudioClip>("sound", sound);
        copy.Destroy();
    }

    /// <summary>
    /// Gives the files that this one includes, adding its own extension: the line "include
    /// Base/Fire" in an .effect file gives "Base/Fire.effect". Other kinds of file give nothing.
    /// </summary>
    private static IEnumerable<string> IncludedBy(string file) =>
        Path.GetExtension(file) is (".anim" or ".model" or ".effect") and var extension
            ? Include()
                .Matches(Encoding.UTF8.GetString(Resources.Instance.Source.Read(file)!))
                .Select(line => line.Groups[1].Value + extension)
            : [];

    [GeneratedRegex(@"^ *include +(\S+)", RegexOptions.Multiline)]
    private static partial Regex Include();

    /// <summary>
    /// Throws a ContentException when the file is missing, so that Findings.Load records its
    /// message as it stands.
    /// </summary>
    private static string TextOf(string file) =>
        Resources.Instance.Load<TextAsset>(Path.ChangeExtension(file, null))?.Text
        ?? throw new ContentException(file, "the file is missing.");

    /// <summary>
    /// The type is known only at run time, so Get is called through reflection. DoNotWrapExceptions
    /// lets a ContentException reach Findings.Load as itself; wrapped, it would lose its own
    /// message there.
    /// </summary>
    private static void LoadSettings(Type type) =>
        typeof(ConfigManager)
            .GetMethod(nameof(ConfigManager.Get))!
            .MakeGenericMethod(type)
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
}
