using System.Reflection;
using System.Security.Cryptography;

namespace Varnhold.Server;

/// <summary>
/// Names this build of the game: two builds whose match rules may differ have different stamps. The rules are in the
/// code and in the content, so both are stamped. A build is compiled deterministically, so the same code and content
/// give the same stamp on every machine.
/// </summary>
internal static class BuildStamp
{
    // Only drawn, never read by a rule, and nearly all of the content's bytes.
    private const string Fonts = "Font/";

    private static readonly string Code = Of(typeof(BuildStamp).Assembly);

    /// <summary>The stamp of this code with the game's own content.</summary>
    public static string Current { get; } = Of(Engine.ContentFolder.Shipped().Root);

    /// <summary>The stamp of this code with the content in that folder.</summary>
    public static string Of(string contentFolder)
    {
        var files = new Engine.ContentFolder(contentFolder)
            .List("")
            .Where(name => !name.StartsWith(Fonts, StringComparison.Ordinal))
            .Select(name =>
            {
                var bytes = AsRead(name, File.ReadAllBytes(Path.Combine(contentFolder, name)));
                return $"{name} {Convert.ToHexStringLower(SHA256.HashData(bytes))}";
            });
        return Convert.ToHexStringLower(Secrets.Sha256(string.Join('\n', [Code, .. files])).AsSpan(0, 16));
    }

    // The tables are JSON, which no line ending changes; in other files one may.
    private static byte[] AsRead(string name, byte[] bytes) =>
        name.EndsWith(".json", StringComparison.Ordinal)
            ? [.. bytes.Where((b, i) => !(b == '\r' && i + 1 < bytes.Length && bytes[i + 1] == '\n'))]
            : bytes;

    private static string Of(Assembly server)
    {
        var modules = new SortedDictionary<string, Guid>(StringComparer.Ordinal);
        var waiting = new Stack<Assembly>([server]);
        while (waiting.TryPop(out var assembly))
        {
            if (!modules.TryAdd(assembly.GetName().Name ?? "", assembly.ManifestModule.ModuleVersionId))
                continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (reference.Name?.StartsWith("Varnhold.", StringComparison.Ordinal) == true)
                    waiting.Push(Assembly.Load(reference));
            }
        }
        return string.Join('\n', modules.Select(module => $"{module.Key} {module.Value:N}"));
    }
}
