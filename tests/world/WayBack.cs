/*
 * Looks at the screen once per step and makes one move towards the lobby, until the lobby has
 * stayed clear for three checks in a row. A running match is played out first, a name field is
 * filled, and then the first reachable button is pressed, or Escape if there is none.
 */
using Varnhold.UI;

namespace Varnhold.Tests.Support;

/// <summary>What a sensible player does to get from anywhere in the game to a lobby with nothing open.</summary>
public static class WayBack
{
    private const int MostSteps = 150;

    // The first of these that is within reach is the one to press.
    private static readonly string[] Buttons =
    [
        .. (string[])["Yes", "OK", "Collect", "Great", "Continue", "Close", "Back", "Exit"],
        .. (string[])["CancelSearch", "CancelReady", "Confirm", "Done", "ConfirmName", "Start", "Guest"],
    ];

    public static void FindWayBack(this TestPlayer player)
    {
        var pressed = new List<string>();
        for (var (step, calm) = (0, 0); calm < 3; step++)
        {
            if (step == MostSteps)
                throw new DriverException($"Stuck after {string.Join(", ", pressed)}.\n{player.Screen.Describe()}");
            player.Wait(1);
            // Any check that fails sets the count back to 0, so a dialog that opens after two calm
            // checks calls for three new ones.
            calm = player.IsInLobby && player.CanPress("Profile") ? calm + 1 : 0;
            if (calm > 0)
                continue;
            if (player.IsInMatch)
                player.PlayToTheEnd();
            // The step number makes each try a different name, such as Kestrel7 and then Kestrel8.
            if (player.CanPress("Name"))
                player.Type("Name", $"Kestrel{step}");
            // Array order decides: with both "Yes" and "Close" in reach, "Yes" is pressed.
            if (Array.Find(Buttons, player.CanPress) is { } button && player.PointAt(button) is { } point)
            {
                pressed.Add(button);
                player.ClickAt(point);
            }
            else
            {
                player.Press(Key.Escape);
            }
        }
    }

    private static bool CanPress(this TestPlayer player, string name) => player.PointAt(name) is not null;

    private static System.Numerics.Vector2? PointAt(this TestPlayer player, string name) =>
        player
            .Screen.Named(name)
            .Where(widget => widget.Get<Control>() is { IsInteractable: true })
            .ToList()
            .Select(player.Screen.PointOn)
            .FirstOrDefault(point => point is not null);
}
