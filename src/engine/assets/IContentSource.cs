namespace Varnhold.Engine;

/// <summary>Content files by name: '/'-separated, with extension, such as "Map/Crater.json".</summary>
public interface IContentSource
{
    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string file);

    /// <summary>The names of all files in the folder and below it ("" for all), in ordinal order.</summary>
    IEnumerable<string> List(string folder);
}
