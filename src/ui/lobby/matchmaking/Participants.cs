namespace Varnhold.UI;

/// <summary>The players of the match that is being put together, as the game server last announced them.</summary>
internal static class Participants
{
    public static PlayerHeroData[] All => Contexts.Stage.FindUnique<StageDataComponent>()?.Players ?? [];

    public static bool IsLocal(PlayerHeroData player) =>
        player.CommandId == Contexts.Default.FindUnique<AccountComponent>()?.Id;
}
