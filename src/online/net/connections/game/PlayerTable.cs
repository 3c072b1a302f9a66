/*
 * Turns the server's object of players, keyed by account id, into the stage's shared array. Both
 * fills take the same path: Fill checks the count and swaps in a whole new array, Read builds the
 * common fields, and a callback adds what the phase needs. Since each fill starts from new
 * players, values read in the other phase are not carried over.
 */
using System.Globalization;
using Varnhold.EcsComponent;

namespace Varnhold.Utility.Network;

/// <summary>Fills the match's table of players from the server's objects. A failed read leaves the old table.</summary>
internal static class PlayerTable
{
    /// <summary>
    /// An upper limit for hero lists and the start message, but the exact count that the
    /// confirmation status demands.
    /// </summary>
    public const int Slots = 6;

    private const int DefaultSkin = 101;

    /// <summary>
    /// Compares the account id, as culture-independent text, with the keys of the server's object.
    /// Null when no player has that id.
    /// </summary>
    public static PlayerHeroData? LocalPlayer
    {
        get
        {
            var id = Contexts.Default.AddUnique<AccountComponent>().Id.ToString(CultureInfo.InvariantCulture);
            return Array.Find(Stage.Players, player => player.Id == id);
        }
    }

    private static StageDataComponent Stage => Contexts.Stage.AddUnique<StageDataComponent>();

    /// <returns>False, with the table unchanged, for more players than a match has.</returns>
    public static bool FillForConfirmation(JsonNode? players) =>
        Fill(players, (player, json) => player.Confirm = json.ReadBool("confirm"));

    /// <inheritdoc cref="FillForConfirmation"/>
    /// <param name="final">Whether the choices are final, so that whoever chose nothing plays the default.</param>
    public static bool FillForHeroChoice(JsonNode? players, bool final) =>
        Fill(
            players,
            (player, json) =>
            {
                var skin = json.ReadInt("skin");
                // Zero stands for no choice. In a final list it becomes 101, while in an earlier
                // one it stays 0, so an open choice remains visible as such.
                player.SkinId = final && skin == 0 ? DefaultSkin : skin;
                player.IsDone = json.ReadBool("isDone");
                player.SkillId = json.ReadInt("specialSkill");
                player.Level = json.ReadInt("charLevel");
                player.Rank = json.ReadInt("score");
            }
        );

    public static void LogCountError(int count) => Log.Error($"[CharInfo] Data count error: {count}");

    private static bool Fill(JsonNode? players, Action<PlayerHeroData, JsonNode?> readPhase)
    {
        var entries = players.ReadObject();
        if (entries.Count > Slots)
        {
            LogCountError(entries.Count);
            return false;
        }

        Stage.Players = [.. entries.Select(entry => Read(entry.Key, entry.Value, readPhase))];
        // LocalPlayer searches the array assigned just above, so this has to come second. If the
        // local account is not listed, the previous team is kept.
        if (LocalPlayer is { } local)
            Stage.PlayerTeam = local.Team;
        return true;
    }

    private static PlayerHeroData Read(string id, JsonNode? json, Action<PlayerHeroData, JsonNode?> readPhase)
    {
        var player = new PlayerHeroData(
            id,
            json.ReadString("displayName"),
            json.ReadInt("headpicId"),
            skinId: 0,
            level: 0,
            json.ReadBool("isAi"),
            json.ReadInt("team") == 0 ? TeamType.Blue : TeamType.Red,
            isDone: false
        );
        // Runs last so that it can overwrite the skin, level and done values set above. After a
        // confirmation fill those stay at 0, 0 and false.
        readPhase(player, json);
        return player;
    }
}
