/*
 * Holds constants and string literals in the compiled game against the loaded content. Run first
 * looks up the text numbers in the string classes, then goes through each assembly's literals and
 * demands an asset for those that look like a path into a content folder. It needs Resources to
 * have its source already, and the templates that the code registers to be in place.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Varnhold.Engine;
using Varnhold.Foundation;
using Varnhold.GameDefine;

namespace Varnhold.Devkit;

/// <summary>The texts and assets that the code names must be there.</summary>
internal static partial class CodeChecks
{
    private const BindingFlags Constants = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Run(Findings findings)
    {
        foreach (var type in GameCode.Types().Where(NamesTexts))
        foreach (var field in type.GetFields(Constants).Where(field => field.IsLiteral))
        {
            // Constants of another type, such as strings, are no text numbers and are passed over.
            if (field.GetRawConstantValue() is int id)
                findings.At(type.FullName!).Text(field.Name, id);
        }

        var folders = ContentFolders();
        foreach (var assembly in GameCode.Assemblies())
        {
            var at = findings.At(assembly.GetName().Name!);
            var paths = GameCode.Literals(assembly).Where(literal => AssetPath().IsMatch(literal));
            foreach (var path in paths.Where(path => folders.Contains(FirstFolder(path))))
                at.Demand(BeginsAnAsset(path), $"the code needs {path}, which is not there");
        }
    }

    private static bool NamesTexts(Type type) =>
        type == typeof(StringDefine) || type.Name.EndsWith("Strings", StringComparison.Ordinal);

    /// <summary>
    /// Folders named in AssetPathDefine count too, so a path is still checked when its whole folder
    /// is gone from the content. Each public field there must be a string constant, or reading it
    /// throws.
    /// </summary>
    private static HashSet<string> ContentFolders() =>
        [
            .. Resources.Instance.Source.List("").Select(FirstFolder),
            .. typeof(AssetPathDefine).GetFields().Select(field => FirstFolder((string)field.GetRawConstantValue()!)),
        ];

    private static string FirstFolder(string path) => path.Split('/')[0];

    // Code may go on to complete a path, as it does "UI/Hero/Head" with a hero's name.
    private static bool BeginsAnAsset(string path) =>
        Resources.Instance.Source.List(path).Any()
        || Resources
            .Instance.PathsIn(path[..path.LastIndexOf('/')])
            .Any(asset => asset.StartsWith(path, StringComparison.Ordinal));

    /// <summary>
    /// Demands at least one slash, which BeginsAnAsset relies on when it cuts at the last one.
    /// "UI/Hero/Head" matches; a text with a space, a dot or a closing slash does not.
    /// </summary>
    [GeneratedRegex(@"^\w+(/[\w-]+)+$")]
    private static partial Regex AssetPath();
}
