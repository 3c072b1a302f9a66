/*
 * Pairs a file extension with the asset type it yields and the function that makes it. Resources
 * copies the built-in list and tries it in order, so one path can give both a Model and a Template
 * from the same .model file, depending on the type requested.
 */
namespace Varnhold.Engine;

/// <summary>Turns the files of one extension into assets of one type.</summary>
public sealed record AssetReader(string Extension, Type AssetType, Func<AssetFile, object> Read)
{
    /// <summary>The kinds of file that the engine itself understands.</summary>
    internal static IEnumerable<AssetReader> BuiltIn =>
        [
            For(".json", file => new TextAsset(file.Path, file.Text)),
            For(".txt", file => new TextAsset(file.Path, file.Text)),
            For(".mat", Material.Read),
            For(".anim", AnimationReader.Read),
            For(".model", ModelReader.Read),
            For(".model", file => new Template(Resources.Instance.Load<Model>(file.Path)!.Build)),
            For(".effect", file => new Template(EffectReader.Read(file).Build)),
            For(".portrait", PortraitSprite.Read),
            For(".svg", SvgSprite.Parse),
            For(".sound", file => AudioClip.Parse(file.Path, file.Text)),
        ];

    /// <summary>
    /// Takes AssetType from T itself, so the type that Resources matches on agrees with what the
    /// function returns.
    /// </summary>
    public static AssetReader For<T>(string extension, Func<AssetFile, T> read)
        where T : class => new(extension, typeof(T), read);
}
