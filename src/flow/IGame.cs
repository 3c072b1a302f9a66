/*
 * Lets the caller drive a game through start, ticks and end; GameFactory picks the implementation
 * by GameType.
 */
namespace Varnhold.Flow;

/// <summary>What the logic tick drives.</summary>
internal interface IGame
{
    void Initialize();

    void Update();

    void Destroy();
}

internal static class GameFactory
{
    public enum GameType
    {
        MultiPlayerGame,
    }

    public static IGame? Create(GameType type) => type == GameType.MultiPlayerGame ? new MultiPlayerGame() : null;
}
