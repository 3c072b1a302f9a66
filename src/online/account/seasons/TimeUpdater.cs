namespace Varnhold.Storage;

/// <summary>Tells the server which timed results the player has seen.</summary>
public sealed class TimeUpdater
{
    private readonly Dictionary<string, DateTime> _needUpdateTimes = [];

    public void AddTimeUpdate(TimeData timeName) => AddTimeUpdate(timeName, WallClock.UtcNow);

    public void AddTimeUpdate(TimeData timeName, DateTime time) => AddTimeUpdate(timeName.ToString(), time);

    public void AddTimeUpdate(string timeName, DateTime time) => _needUpdateTimes.Add(timeName, time);

    /// <summary>Sends the listed times and empties the list without waiting for the reply.</summary>
    public void RefreshTimeToServer(Action<Response>? callback = null)
    {
        var times = new JsonObject();
        foreach (var (name, time) in _needUpdateTimes)
            times[name] = JsonText.Floating(DateTimeTransfer.ToDouble(time));
        AccountManager.Instance.ChangeSetting(new JsonObject { [GeneralMapKeys.UpdateTimes] = times }, callback);
        _needUpdateTimes.Clear();
    }
}
