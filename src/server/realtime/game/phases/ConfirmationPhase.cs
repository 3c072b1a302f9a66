namespace Varnhold.Server;

/// <summary>Every player must accept the match, or the room breaks up and the others search again.</summary>
internal sealed class ConfirmationPhase(Room room) : RoomPhase(room)
{
    public const int Seconds = 15;

    public override void Begin()
    {
        Room.Push("goto_confirm", new { confirm_time = Seconds, players = Room.Roster() });

        // Clients draw the marks only on this message, and the computer players have theirs from the start.
        Room.Push("charInfo", Room.Roster());
    }

    public override void OnRequest(Seat seat, Request request)
    {
        Refusal.Unless(request.Method == "confirm_click", ResponseCode.OutOfOrder);
        seat.HasConfirmed = request.Data.Flag("clickOk");
        Room.Push("charInfo", Room.Roster());
        if (Room.Seats.All(other => other.HasConfirmed))
            Conclude(allConfirmed: true);
    }

    public override void OnLeft(Seat seat) => Conclude(allConfirmed: false);

    public override void Update()
    {
        if (Elapsed >= TimeSpan.FromSeconds(Seconds) + CountdownSlack)
            Conclude(allConfirmed: false);
    }

    private void Conclude(bool allConfirmed)
    {
        Room.Push("confirm_result", new { all_confirm = allConfirmed, char_choose_time = HeroChoicePhase.Seconds });
        if (allConfirmed)
            Room.Enter(new HeroChoicePhase(Room));
        else
            Room.Close();
    }
}
