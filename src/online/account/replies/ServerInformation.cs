namespace Varnhold.Account;

/// <summary>Whether the backend is working, and when its maintenance ends (in UTC).</summary>
public sealed record ServerInformation(
    ServerInformation.StatusType Status = ServerInformation.StatusType.Work,
    DateTime MaintainFinish = default
)
{
    public enum StatusType
    {
        Work = 0,
        Maintain = 2,
    }

    /// <summary>The backend's own clock, which its replies do not carry.</summary>
    public DateTime Time { get; init; } = DateTime.UnixEpoch;
    public bool AvailableServerTime => Time != DateTime.UnixEpoch;

    internal static ServerInformation Parse(JsonObject json) =>
        new(
            (StatusType)json.ReadInt("Status", absent: 0),
            json.Has("MaintainFinishTime") ? DateTimeTransfer.ToDateTime(json.ReadInt("MaintainFinishTime")) : default
        );
}
