using Varnhold.Utility.Design;

namespace Varnhold.Journeys.Tests;

/// <summary>What a player reads when the server turns something down.</summary>
internal static class Refusals
{
    /// <param name="name">The name of a row in the table of server responses.</param>
    public static string Refusal(this TestPlayer player, string name)
    {
        var table = player.Read(() => DesignManager.Instance.GetTable<DesignServerResponseTable>());
        return player.Text(table.GetDataByName(name)!.MessageId);
    }
}
