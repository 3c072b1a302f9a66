/*
 * Checks how PickSeating.Of fills the six places of the pick screen, with each player written as
 * one letter so that a roster and its seating read as short strings.
 */
using Varnhold.EcsComponent;
using Varnhold.GameDefine;

namespace Varnhold.UI.Tests;

public sealed class PickSeatingTests
{
    // Capitals are Blue, small letters are Red, and a dash is an empty place.
    [Theory]
    [InlineData("ABxCyz", 'A', "ABCxyz")]
    [InlineData("ABxCyz", 'y', "yxzABC")]
    [InlineData("ABCDx", 'B', "BACx--")]
    public void The_player_stands_first_then_the_team_then_the_opponents(string roster, char local, string seated)
    {
        var players = roster.Select(id => new PlayerHeroData(
            $"{id}",
            "",
            1,
            0,
            1,
            isAI: false,
            char.IsUpper(id) ? TeamType.Blue : TeamType.Red,
            isDone: false
        ));

        // In ABCDx the local B is joined by A and C, D finds no place, and x leaves two of the
        // opponents' places null.
        var seats = PickSeating.Of([.. players], player => player.Id[0] == local);

        Assert.Equal(seated, string.Concat(seats.Select(player => player?.Id ?? "-")));
    }
}
