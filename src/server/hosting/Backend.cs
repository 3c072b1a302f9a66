/*
 * Builds the server's shared parts from its options, in order of dependence: the rules and the
 * database come first, because the signer and the stores are handed them.
 */
namespace Varnhold.Server;

/// <summary>What the cloud side and the real-time side share: the rules, the stored data and the signing key.</summary>
internal sealed class Backend : IDisposable
{
    public Backend(ServerOptions options)
    {
        Options = options;
        // Loaded before the database opens: if the content cannot be read, the constructor throws
        // and nobody would hold an object through which to close the database.
        Rules = new GameRules(options.ContentFolder ?? Engine.ContentFolder.Shipped().Root, options.TimeLimit);
        Database = Database.Open(options.DataFolder);
        Signer = TokenSigner.Of(Database);
        Accounts = new AccountStore(Database, Rules, options.Time, options.NewRandom());
        Sessions = new Sessions(Database, Signer);
        Friends = new FriendStore(Database);
        Battles = new BattleResults(Database, Accounts);
    }

    public ServerOptions Options { get; }
    public GameRules Rules { get; }
    public Database Database { get; }
    public TokenSigner Signer { get; }
    public AccountStore Accounts { get; }
    public Sessions Sessions { get; }
    public FriendStore Friends { get; }
    public BattleResults Battles { get; }

    public void Dispose() => Database.Dispose();
}
