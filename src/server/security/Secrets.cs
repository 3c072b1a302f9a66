/*
 * Makes random hex texts, digests and salted password hashes. A password hash carries its own
 * round count and salt, so a check repeats the hashing with those and compares the whole texts.
 */
using System.Security.Cryptography;
using System.Text;

namespace Varnhold.Server;

/// <summary>Making, hashing and comparing secret texts.</summary>
internal static class Secrets
{
    /// <summary>
    /// The 32 digits stand for 16 random bytes; as a salt they must stay valid hex.
    /// </summary>
    public static string New() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static byte[] Sha256(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    public static byte[] Hmac(byte[] key, string text) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text));

    /// <summary>Compares in a time that tells nothing of where the texts differ.</summary>
    public static bool Match(string expected, string given) =>
        CryptographicOperations.FixedTimeEquals(Sha256(expected), Sha256(given));

    public static string HashPassword(string password, int rounds) => HashPassword(password, rounds, New());

    /// <summary>
    /// Text without exactly three parts matches nothing, but a round count that is no number
    /// throws.
    /// </summary>
    public static bool IsPassword(string password, string hash) =>
        hash.Split(':') is [var rounds, var salt, _]
        && Match(hash, HashPassword(password, int.Parse(rounds, CultureInfo.InvariantCulture), salt));

    private static string HashPassword(string password, int rounds, string salt)
    {
        var hash = Rfc2898DeriveBytes.Pbkdf2(
            password,
            Convert.FromHexString(salt),
            rounds,
            HashAlgorithmName.SHA512,
            32
        );
        // IsPassword rebuilds this text, so changing its order, separator or letter case would
        // fail every stored hash.
        return $"{rounds}:{salt}:{Convert.ToHexStringLower(hash)}";
    }
}
