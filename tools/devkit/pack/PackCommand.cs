/*
 * Defines the pack command, which packs a content folder into an output folder and prints the name
 * and size of each result. Without --content it takes the shipped content. Failures of files,
 * access or content become a message and exit code 1.
 */
using Varnhold.Engine;
using Varnhold.Foundation;

namespace Varnhold.Devkit;

/// <summary>Packs the content into the bundles and manifest that a downloading build asks its server for.</summary>
internal static class PackCommand
{
    public static Command Command { get; } = new("pack", "OUTPUT_FOLDER [--content FOLDER]", Run);

    private static int Run(Arguments arguments)
    {
        var content = arguments.Text("--content") is { } folder ? new ContentFolder(folder) : ContentFolder.Shipped();
        var output = arguments.Rest(atLeast: 1, atMost: 1)[0];
        // Thrown ahead of the try block, so the handler below does not see a wrong folder.
        if (!Directory.Exists(content.Root))
            throw new UsageException($"There is no folder {content.Root}.");

        try
        {
            foreach (var (name, size) in AssetBundlePacker.Pack(content, output))
                Console.WriteLine($"{name, -12}{size, 10} bytes");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ContentException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        Console.WriteLine($"Serve {output} at the assetBundleURL of Config/AssetConfig.json.");
        return 0;
    }
}
