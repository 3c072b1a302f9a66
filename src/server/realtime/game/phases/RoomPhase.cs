namespace Varnhold.Server;

/// <summary>One step in the life of a room.</summary>
internal abstract class RoomPhase(Room room)
{
    /// <summary>Added to a countdown that clients show, so that theirs reaches zero before ours does.</summary>
    protected static readonly TimeSpan CountdownSlack = TimeSpan.FromSeconds(1);

    protected Room Room { get; } = room;
    protected TimeSpan Began { get; } = room.Loop.Now;
    protected TimeSpan Elapsed => Room.Loop.Now - Began;

    public virtual void Begin() { }

    public virtual void OnJoined(Seat seat) { }

    public virtual void OnRequest(Seat seat, Request request) => throw new Refusal(ResponseCode.OutOfOrder);

    public abstract void OnLeft(Seat seat);

    public abstract void Update();
}
