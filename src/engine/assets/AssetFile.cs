using System.Text;

namespace Varnhold.Engine;

/// <summary>A content file on its way to becoming an asset.</summary>
/// <param name="Path">The asset path, which has no extension.</param>
public sealed record AssetFile(string Path, string Extension, byte[] Bytes)
{
    public string FileName => Path + Extension;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}

/// <summary>A content file taken as plain text.</summary>
public sealed record TextAsset(string Path, string Text);

/// <summary>A content file that cannot be understood. The message names the file and the place.</summary>
public sealed class ContentException(string file, string problem, Exception? cause = null)
    : Exception($"{file}: {problem}", cause);
