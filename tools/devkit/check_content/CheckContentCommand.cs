/*
 * Runs the content check over the folder given, or over the shipped content when there is none,
 * and prints what it finds. Run returns 0 when there are no faults and 1 otherwise, while a folder
 * that does not exist ends in a usage error before any check starts.
 */
using Varnhold.Engine;

namespace Varnhold.Devkit;

/// <summary>Checks the game's content, or another content folder, and prints each fault on a line.</summary>
internal static class CheckContentCommand
{
    public static readonly Command Command = new("check-content", "[FOLDER]", Run);

    private static int Run(Arguments arguments)
    {
        var content = arguments.Rest(atMost: 1) is [var folder] ? new ContentFolder(folder) : ContentFolder.Shipped();
        if (!Directory.Exists(content.Root))
            throw new UsageException($"There is no folder {content.Root}.");

        var faults = ContentCheck.Run(content, Path.Combine(content.Root, "Font"));
        foreach (var fault in faults)
            Console.WriteLine(fault);
        Console.WriteLine(faults.Count == 0 ? "The content has no faults." : $"Faults: {faults.Count}");
        return faults.Count == 0 ? 0 : 1;
    }
}
