/*
 * Checks that secrets survive a restart, stay unreadable on disk and are not mistaken for missing
 * when they can't be reached. Each use of Store builds a new one over the same home folder and
 * keyring, so nothing can pass between calls in memory. FakeKeyring lets a test take the keyring
 * away, lock it or bring it in later.
 */
using System.Text;

namespace Varnhold.Desktop.Tests;

public sealed class SecretStoreTests : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory();
    private readonly FakeKeyring _keyring = new();

    private UserFolders Folders => UserFolders.Under(_home.FullName);

    /// <summary>A new one each time, as after a restart.</summary>
    private SecretStore Store => new(Folders, _keyring);

    public void Dispose() => _home.Delete(recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Secrets_outlive_a_restart_and_never_lie_on_disk_in_the_clear(bool hasKeyring)
    {
        _keyring.IsPresent = hasKeyring;
        Assert.Null(Store.Read("guest"));

        Store.Write("guest", "open sesame");
        Store.Write("other", "gone soon");
        Store.Delete("other");

        Assert.Equal("open sesame", Store.Read("guest"));
        Assert.Null(Store.Read("other"));
        // The keyring is used when there is one, and left empty otherwise.
        Assert.Equal(hasKeyring, _keyring.Contents.Length > 0);
        foreach (var file in _home.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            // Latin-1 turns each byte into one character, so the word would be found even amid
            // binary data.
            Assert.DoesNotContain(
                "sesame",
                Encoding.Latin1.GetString(File.ReadAllBytes(file.FullName)),
                StringComparison.Ordinal
            );
            // Only the owner may read or write the files, and a key kept on disk is held to this
            // as well.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode);
        }
    }

    [Fact]
    public void A_keyring_that_is_locked_or_has_gone_is_an_error()
    {
        (_keyring.IsPresent, _keyring.IsLocked) = (true, true);
        // Null means that no secret was stored, so a locked keyring has to throw instead, or the
        // account would seem not to exist.
        Assert.Throws<SecretStoreException>(() => Store.Read("guest"));

        _keyring.IsLocked = false;
        Store.Write("guest", "secret");
        // The secret was written with the keyring present, so it can't be read without it.
        _keyring.IsPresent = false;
        Assert.Throws<SecretStoreException>(() => Store.Read("guest"));
    }

    [Fact]
    public void A_keyring_installed_later_does_not_hide_the_account()
    {
        // No keyring is present yet, so this secret is stored without one and must still be found
        // after one appears.
        Store.Write("guest", "secret");
        _keyring.IsPresent = true;

        Assert.Equal("secret", Store.Read("guest"));
    }

    [Theory]
    [InlineData("data/secrets.bin", 3)]
    [InlineData("data/secrets.bin", 60)]
    [InlineData("config/secrets.key", 0)]
    [InlineData("config/secrets.key", 32)]
    public void A_damaged_file_or_key_is_an_error_and_is_not_written_over(string file, int length)
    {
        Store.Write("guest", "secret");
        var path = Path.Combine(_home.FullName, file);
        File.WriteAllBytes(path, new byte[length]);

        Assert.Throws<SecretStoreException>(() => Store.Read("guest"));
        // Writing has to fail as well, and before it changes the file, which the next line
        // confirms by comparing the bytes.
        Assert.Throws<SecretStoreException>(() => Store.Write("guest", "another"));
        Assert.Equal(new byte[length], File.ReadAllBytes(path));
    }

    private sealed class FakeKeyring : IKeyring
    {
        public bool IsPresent { get; set; }
        public bool IsLocked { get; set; }
        public byte[] Contents { get; private set; } = [];

        /// <summary>
        /// A locked keyring still exists. Only Load fails, which lets a test tell locked from
        /// absent.
        /// </summary>
        public bool Exists() => IsPresent;

        public byte[] Load() => IsPresent && !IsLocked ? Contents : throw new SecretStoreException("Out of reach.");

        public void Save(byte[] contents) => Contents = contents;
    }
}
