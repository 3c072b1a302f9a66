/*
 * Seals one block of bytes under a random key that Save creates when no usable one exists. The
 * stored file is a 12-byte nonce, a 16-byte tag and cipher text as long as the contents. Load
 * returns an empty array when the file is absent, and throws SecretStoreException when the file or
 * its key cannot be used.
 */
using System.Security.Cryptography;

namespace Varnhold.Desktop;

/// <summary>A file sealed with AES-GCM (nonce, tag, cipher text), whose random key is kept in another folder.</summary>
internal sealed class EncryptedFile(string file, string keyFile) : IVault
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    public bool Exists => File.Exists(file);

    public byte[] Load()
    {
        if (PrivateFile.Read(file) is not { } stored)
            return [];
        // Empty contents still fill the 28-byte header, so exactly 28 bytes is valid and anything
        // shorter was cut off.
        if (stored.Length < HeaderSize || PrivateFile.Read(keyFile) is not { Length: KeySize } key)
            throw Damaged();
        using var cipher = new AesGcm(key, TagSize);
        var contents = new byte[stored.Length - HeaderSize];
        try
        {
            // Decryption also checks the tag, so a changed byte or another key ends in an
            // exception instead of wrong contents.
            cipher.Decrypt(
                stored.AsSpan(..NonceSize),
                stored.AsSpan(HeaderSize..),
                stored.AsSpan(NonceSize..HeaderSize),
                contents
            );
            return contents;
        }
        catch (CryptographicException failure)
        {
            throw Damaged(failure);
        }
    }

    public void Save(byte[] contents)
    {
        // A key of the wrong length is replaced like a missing one. It reaches the disk before the
        // data sealed with it.
        if (PrivateFile.Read(keyFile) is not { Length: KeySize } key)
            PrivateFile.Replace(keyFile, key = RandomNumberGenerator.GetBytes(KeySize));
        using var cipher = new AesGcm(key, TagSize);
        var stored = new byte[HeaderSize + contents.Length].AsSpan();
        // Each save needs a fresh nonce, since GCM loses its protection when one repeats under the
        // same key.
        RandomNumberGenerator.Fill(stored[..NonceSize]);
        cipher.Encrypt(stored[..NonceSize], contents, stored[HeaderSize..], stored[NonceSize..HeaderSize]);
        PrivateFile.Replace(file, stored);
    }

    private SecretStoreException Damaged(Exception? cause = null) =>
        new($"The saved account in {file} is damaged, or its key {keyFile} is missing or wrong.", cause);
}
