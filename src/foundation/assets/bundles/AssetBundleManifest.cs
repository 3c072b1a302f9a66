using System.Security.Cryptography;
using System.Text.Json;

namespace Varnhold.Foundation;

/// <summary>The bundles of a release and the SHA-256 of each: a JSON object from name to hash, in download order.</summary>
internal sealed class AssetBundleManifest(OrderedDictionary<string, string> hashes)
{
    public IReadOnlyList<string> Names => hashes.Keys;

    public static string Hash(byte[] bundle) => Convert.ToHexStringLower(SHA256.HashData(bundle));

    /// <exception cref="JsonException">It is no manifest. Names and hashes become file names, so both are checked.</exception>
    public static AssetBundleManifest Parse(string json)
    {
        var hashes =
            JsonSerializer.Deserialize<OrderedDictionary<string, string>>(json)
            ?? throw new JsonException("It is empty.");
        foreach (var (name, hash) in hashes)
        {
            if (!AssetBundleName.IsAllowed(name) || hash is not { Length: 64 } || !hash.All(char.IsAsciiHexDigitLower))
                throw new JsonException($"\"{name}\" is not a bundle with a hash.");
        }
        return new AssetBundleManifest(hashes);
    }

    /// <summary>Null for a bundle that the release does not have.</summary>
    public string? HashOf(string name) => hashes.GetValueOrDefault(name);

    public override string ToString() => JsonSerializer.Serialize(hashes);
}
