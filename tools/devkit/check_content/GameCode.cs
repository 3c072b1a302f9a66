using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Varnhold.Engine;

namespace Varnhold.Devkit;

/// <summary>The compiled game, as far as it names content. Reading it spares us a list that could fall behind.</summary>
internal static class GameCode
{
    public static IEnumerable<Assembly> Assemblies() =>
        Directory
            .EnumerateFiles(AppContext.BaseDirectory, "Varnhold.*.dll")
            .Select(AssemblyName.GetAssemblyName)
            .Where(name => name.Name!.Split('.') is [_, not "Devkit"])
            .OrderBy(name => name.Name, StringComparer.Ordinal)
            .Select(Assembly.Load);

    public static IEnumerable<Type> Types() => Assemblies().SelectMany(assembly => assembly.GetTypes());

    /// <summary>Each project registers the assets that it builds in code in the Register of its ...Templates.</summary>
    public static void RegisterTemplates()
    {
        foreach (var type in Types().Where(type => type.Name.EndsWith("Templates", StringComparison.Ordinal)))
        {
            type.GetMethod("Register", [])?.Invoke(null, []);
            type.GetMethod("Register", [typeof(Resources)])?.Invoke(null, [Resources.Instance]);
        }
    }

    /// <summary>Every text that an assembly's code holds, with constant parts already joined.</summary>
    public static IEnumerable<string> Literals(Assembly assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly.Location));
        var metadata = image.GetMetadataReader();
        if (metadata.GetHeapSize(HeapIndex.UserString) == 0)
            yield break;

        var first = metadata.GetNextHandle(default(UserStringHandle));
        for (var literal = first; !literal.IsNil; literal = metadata.GetNextHandle(literal))
            yield return metadata.GetUserString(literal);
    }
}
