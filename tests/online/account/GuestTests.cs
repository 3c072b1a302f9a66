/*
 * Exercises guest log-in, credential storage and the binding of a guest to a social account
 * against a scripted cloud. A test queues the cloud's replies first, then starts an operation on
 * the client, and finally compares the recorded request bodies with what the stores hold. Where a
 * dialog interrupts the operation, the test uses Start, answers the dialog and pumps with Until;
 * otherwise Await runs it to its callback.
 */
namespace Varnhold.Online.Tests;

public sealed class GuestTests
{
    private const string Tokens =
        """{"Username":"guest","IdToken":"id-1","AccessToken":"access-1","RefreshToken":"r"}""";

    [Fact]
    public void A_new_guest_keeps_one_password_through_a_retry_and_logs_in_with_the_tokens()
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        // The hang-up makes the first claim fail, the second gets the tokens, and the third reply
        // answers LoginGame.
        cloud.HangUp().Succeed(Tokens).Reply("""{"ResponseCode":200,"LoginGameMetadata":{"Id":42,"IdCode":"code"}}""");
        var guest = Guest();

        // Await would not do here, because the log-in stays pending until the time_out row is
        // confirmed.
        var outcome = client.Start<bool>(guest.Login);
        client.ConfirmRow("time_out");
        client.Until(() => outcome is [true]);
        client.Account.Lambda.UseLogin(guest);
        Assert.True(client.Await<bool>(done => client.Account.LoginGame(guest, done)));

        // The password is generated by the client, so the expected body reads it back from the
        // store. Using one string for both claims proves that the retry did not generate another
        // password, which would leave the server and the store disagreeing.
        var claim = $$"""{"Password":"{{client.SecretStore.Read("Password")}}","FunctionName":"claim_token"}""";
        Assert.Equal(
            [claim, claim, """{"Token":"access-1","Provider":3,"FriendsList":[],"FunctionName":"login_game"}"""],
            cloud.Calls.Select(call => call.Body)
        );
        Assert.Contains("VH_GameFunctions", cloud.Calls.Last().Path, StringComparison.Ordinal);
        Assert.Equal((42, "code", 42), (client.Db.Id, client.Db.IdCode, client.PlainStore.GetInt("Id")));

        guest.Logout();
        Assert.Empty(client.SecretStore.Secrets);
    }

    [Fact]
    public void Credentials_in_the_plain_store_move_to_the_protected_one()
    {
        using var cloud = new ScriptedCloud();
        using var client = new OnlineClient(cloud.Url);
        client.PlainStore.SetString("Username", "old");
        client.PlainStore.SetString("Password", "old-password");
        cloud.Succeed("""{"IdToken":"id-1"}""");

        Assert.True(client.Await<bool>(Guest().Login));

        // Only the start of the body is compared, since the fields after the password don't matter
        // here.
        Assert.StartsWith(
            """{"Username":"old","Password":"old-password",""",
            cloud.Calls.Single().Body,
            StringComparison.Ordinal
        );
        // Empty plain values show that the credentials were moved, not copied.
        Assert.Empty(client.PlainStore.Values);
        Assert.Equal("old-password", client.SecretStore.Read("Password"));
    }

    [Fact]
    public void A_locked_keyring_is_not_taken_for_a_new_player()
    {
        using var cloud = new ScriptedCloud();
        using var client = new OnlineClient(cloud.Url);
        var keyring = new LockableSecrets(new() { Secrets = { ["Username"] = "old", ["Password"] = "old-password" } });
        client.Scope.Set(Platform.Instance with { Secrets = keyring });

        // A locked store must stop the log-in before a request goes out. Were the exception read
        // as "no password", the client would claim a new account and the old player would lose
        // theirs.
        Assert.False(client.Await<bool>(Guest().Login));
        Assert.NotNull(client.Dialog);
        Assert.Empty(cloud.Calls);

        keyring.IsLocked = false;
        cloud.Succeed(Tokens);
        Assert.True(client.Await<bool>(Guest().Login));
        Assert.Contains("old-password", cloud.Calls.Single().Body, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Binding_to_a_taken_account_asks_before_it_overwrites(bool agree)
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        ConfigManager.LambdaServerConfig.UseCombineLambda = false;
        // The part after the space is what later appears as BindingToken.
        client.SecretStore.Write("GoogleSession", "4000000000 google-token");
        cloud.Succeed(Tokens).Fail(22025).Succeed(Tokens).Fail(200);

        var outcome = client.Start<bool>(done =>
            client.Account.BindSocialAccount(ProviderType.CognitoUserPool, ProviderType.Google, done)
        );
        // The handlers answer a question that must already be open, so wait for the dialog before
        // choosing.
        client.Until(() => client.Dialog?.MsgType == SystemMessageType.OkCancelMessage);
        (agree ? client.Overlay.SystemMsgHandler.Confirm : (Action)client.Overlay.SystemMsgHandler.Cancel)();
        client.Until(() => outcome.Count > 0);

        Assert.Equal([agree], outcome);
        // Declining leaves the first request, with Overwrite false, as the last one sent; agreeing
        // sends it again with true.
        Assert.Equal(
            $$"""{"Provider":3,"Token":"access-1","BindingProvider":2,"BindingToken":"google-token","Overwrite":{{(agree ? "true" : "false")}}}""",
            cloud.Calls.Last().Body
        );
        Assert.EndsWith(
            """Logins":{"accounts.google.com":"google-token"}}""",
            cloud.IdentityCalls.Last().Body,
            StringComparison.Ordinal
        );
        // Agreeing drops the guest password and remembers Google; declining keeps the password and
        // leaves the provider at 0.
        Assert.Equal(agree, client.SecretStore.Read("Password") is null);
        Assert.Equal(agree ? (int)ProviderType.Google : 0, client.PlainStore.GetInt("LastLoginProvider"));
    }

    private static ISocialAccountProvider Guest() =>
        SocialAccountProviderFactory.Create(ProviderType.CognitoUserPool, AccountManager.Instance)!;

    private sealed class LockableSecrets(MemorySecretStore store) : ISecretStore
    {
        public bool IsLocked { get; set; } = true;

        /// <summary>
        /// Read, Write and Delete go through this property, so the lock is checked on each access
        /// and unlocking exposes the same contents at once.
        /// </summary>
        private MemorySecretStore Store => IsLocked ? throw new SecretStoreException("Locked.") : store;

        public string? Read(string key) => Store.Read(key);

        public void Write(string key, string secret) => Store.Write(key, secret);

        public void Delete(string key) => Store.Delete(key);
    }
}
