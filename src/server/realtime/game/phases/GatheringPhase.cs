namespace Varnhold.Server;

/// <summary>Waits for the players to come over from the search. Whoever does not is replaced.</summary>
internal sealed class GatheringPhase(Room room) : RoomPhase(room)
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(15);

    private int Missing => Room.Players.Count(seat => seat.IsHeld && seat.Connection is null);

    public override void OnJoined(Seat seat) =>
        Room.Push(
            "waiting_info",
            new
            {
                current_player_num = GameSetting.GamePlayerCount - Missing,
                total_player_num = GameSetting.GamePlayerCount,
            }
        );

    public override void OnLeft(Seat seat) => seat.IsHeld = false;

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
}
