using Varnhold.Engine;

namespace Varnhold.Game;

/// <summary>
/// The sign-ins for somebody else's server, kept apart from all others. Its host sees the guest's password, and binding
/// or logging out there throws that password away: neither may touch the account that the player has at home.
/// </summary>
internal sealed class VisitorSecrets(ISecretStore store, Uri server) : ISecretStore
{
    /// <summary>A server on this machine holds the player's own accounts, whichever port it is on.</summary>
    public static ISecretStore For(Uri server, ISecretStore store) =>
        server.IsLoopback ? store : new VisitorSecrets(store, server);

    public string? Read(string key) => store.Read(Apart(key));

    public void Write(string key, string secret) => store.Write(Apart(key), secret);

    public void Delete(string key) => store.Delete(Apart(key));

    private string Apart(string key) => $"{server.Authority}/{key}";
}
