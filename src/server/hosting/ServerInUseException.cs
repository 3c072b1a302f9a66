namespace Varnhold.Server;

/// <summary>This machine's server is of another build of the game, and a game or a match still uses it.</summary>
public sealed class ServerInUseException()
    : IOException("This machine's server belongs to another version of the game, and it is still in use.");
