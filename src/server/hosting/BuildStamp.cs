using System.Reflection;
using System.Security.Cryptography;

namespace Varnhold.Server;

/// <summary>
/// Names this build of the game's code: two builds whose match rules may differ have different stamps. A build is
/// compiled deterministically, so the same code gives the same stamp on every machine.
/// </summary>
internal static class BuildStamp
{
    public static string Current { get; } = Of(typeof(BuildStamp).Assembly);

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
        var text = string.Join('\n', modules.Select(module => $"{module.Key} {module.Value:N}"));
        return Convert.ToHexStringLower(Secrets.Sha256(text).AsSpan(0, 16));
    }
}
