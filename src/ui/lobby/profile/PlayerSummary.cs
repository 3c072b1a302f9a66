/*
 * Brings two sources into one shape, so that a card can be filled without knowing where its player
 * came from: Read takes the social server's JSON, Of takes the data of a computer player.
 */
using System.Text.Json.Nodes;

namespace Varnhold.UI;

/// <summary>What a card tells about another player, human or computer.</summary>
/// <param name="WinRate">In whole percent.</param>
internal sealed record PlayerSummary(
    int Id,
    string Name,
    int AvatarId,
    int Score,
    int WinRate,
    IReadOnlyList<(int HeroId, int Level)> Heroes
)
{
    /// <summary>From the social server's answer about a player.</summary>
    public static PlayerSummary Read(JsonNode reply)
    {
        var record = reply.Member("BattleStatistics");
        var (won, played) = (record.ReadInt("WinTimes"), record.ReadInt("PlayTimes"));
        var levels = reply.Member("CharDatas").Member("Level").ReadIdMap(StrictJson.ReadInt);
        // The unlock list decides which heroes appear and in what order; the level map only adds
        // to it, and a hero without an entry there counts as level 1.
        var heroes = reply.Member("UnlockCharacters").ReadList(StrictJson.ReadInt);
        // In the win rate, 100L widens the product to 64 bits so it cannot overflow, and integer
        // division drops the fraction: 5 wins in 8 give 62.
        return new(
            reply.ReadInt("Id"),
            reply.ReadString("Nickname"),
            reply.ReadInt("AvatarId"),
            reply.ReadInt("Score"),
            played > 0 ? (int)(100L * won / played) : 0,
            [.. heroes.Select(hero => (hero, levels.GetValueOrDefault(hero, 1)))]
        );
    }

    public static PlayerSummary Of(PlayerHeroData computer) =>
        new(
            computer.CommandId,
            computer.PlayerName,
            computer.AvatarId,
            computer.Rank,
            computer.WinRate,
            [.. computer.CharLevelList.Select(hero => (hero.Key, hero.Value))]
        );
}
