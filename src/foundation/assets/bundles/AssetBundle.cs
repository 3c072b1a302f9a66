using System.IO.Compression;

namespace Varnhold.Foundation;

/// <summary>The files of one top folder of the content. It travels as a zip archive and is only ever unpacked in memory.</summary>
internal sealed class AssetBundle : IContentSource
{
    private const long LargestUnpackedSize = 512 << 20;

    // With a fixed date, the same files always pack to the same bytes, and so keep their hash.
    private static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public static byte[] Pack(IContentSource content, IEnumerable<string> files)
    {
        using var packed = new MemoryStream();
        using (var archive = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var file in files)
            {
                var entry = archive.CreateEntry(file);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(content.Read(file) ?? throw new ContentException(file, "it cannot be read by that name."));
            }
        }
        return packed.ToArray();
    }

    /// <summary>Null unless the bytes are a sound archive whose every file lies inside the bundle's own folder.</summary>
    public static AssetBundle? Open(string name, byte[] bytes)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes));
            var bundle = new AssetBundle();
            var room = LargestUnpackedSize;
            foreach (var entry in archive.Entries)
            {
                room -= entry.Length;
                if (
                    entry.Length < 0
                    || room < 0
                    || !ContentFolder.IsContained(entry.FullName)
                    || AssetBundleName.Of(entry.FullName) != name
                )
                    return null;

                using var stream = entry.Open();
                stream.ReadExactly(bundle._files[entry.FullName] = new byte[entry.Length]);
            }
            return bundle;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return null;
        }
    }

    public byte[]? Read(string file) => _files.GetValueOrDefault(file);

    public IEnumerable<string> List(string folder) =>
        _files.Keys.Where(file => folder == "" || file.StartsWith(folder + '/', StringComparison.Ordinal));
}
