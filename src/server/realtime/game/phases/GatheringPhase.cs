namespace Varnhold.Server;

/// <summary>Waits for the players to come over from the search. Whoever does not is replaced.</summary>
internal sealed class GatheringPhase(Room room) : RoomPhase(room)
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(15);

    private int Missing => Room.Players.Count(seat => seat.IsHeld && seat.Connection is null);

    public override void OnJoined(Seat seat) => TellFound();

    public override void OnLeft(Seat seat)
    {
        seat.IsHeld = false;
        TellFound();
    }

    public override void Update()
    {
        if (Missing > 0 && Elapsed < Wait)
            return;
        if (!Room.Connected.Any())
        {
            Room.Close();
            return;
        }
        Room.FillWithComputers();
        Room.Enter(new ConfirmationPhase(Room));
    }

    // Clients show how many people the search has found, a party all at once; computer heroes take the other places.
    private void TellFound() =>
        Room.Push(
            "waiting_info",
            new
            {
                current_player_num = Room.Players.Count(seat => seat.IsHeld),
                total_player_num = GameSetting.GamePlayerCount,
            }
        );
}
