namespace Varnhold.Foundation;

/// <summary>Assets are found by path alone; an extension only tells the reader of a failure which file to look for.</summary>
public static class FilenameExtension
{
    public const string JSON = ".json";
    public const string MATERIAL = ".mat";
    public const string PICTURE = ".svg";
    public const string TEXT = ".txt";
}
