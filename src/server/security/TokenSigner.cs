using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Varnhold.Server;

/// <summary>Tokens that carry their own claims, signed with a key made on the server's first start.</summary>
internal sealed class TokenSigner(byte[] key)
{
    public static TokenSigner Of(Database database)
    {
        database.Execute($"INSERT OR IGNORE INTO keys VALUES ('signing', {RandomNumberGenerator.GetBytes(32)})");
        return new TokenSigner(
            database.Rows($"SELECT value FROM keys WHERE name = 'signing'", row => (byte[])row[0])[0]
        );
    }

    /// <summary>A secret that only this server can work out. Secrets of different purposes are unrelated.</summary>
    public byte[] Derive(string purpose, string text) => Secrets.Hmac(key, $"{purpose}\n{text}");

    /// <summary>The type of the claims is signed too, so a token of one kind never passes for another.</summary>
    public string Sign<T>(T claims)
        where T : class
    {
        var body = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(Json.Write(claims)));
        return $"{body}.{SignatureOf<T>(body)}";
    }

    public T? Verify<T>(string token)
        where T : class =>
        token.Split('.') is [var body, var signature] && Secrets.Match(SignatureOf<T>(body), signature)
            ? Json.Read<T>(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(body)))
            : null;

    private string SignatureOf<T>(string body) => Base64Url.EncodeToString(Derive(typeof(T).Name, body));
}
