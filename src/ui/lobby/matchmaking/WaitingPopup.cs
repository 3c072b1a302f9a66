namespace Varnhold.UI;

/// <summary>Counts the seconds and the players of a search, and has it started afresh when it takes too long.</summary>
internal sealed class WaitingPopup : Widget
{
    private float _searchRetryTimer;
    private int _seconds;

    public required Label PlayerNumText { get; init; }
    public required Label WaitingTimeText { get; init; }
    public required Button CancelButton { get; init; }

    /// <summary>A figure for each player needed, lit as they are found.</summary>
    public required SceneObject[] FoundMarks { get; init; }

    /// <summary>In seconds.</summary>
    public int SearchRetryTime { get; private set; } = 60;

    /// <summary>The seconds run on when it is open already, as it is after a retry.</summary>
    public void Open()
    {
        Visible = true;
        _searchRetryTimer = 0;
        ShowPlayers(Searching, GameSetting.GamePlayerCount);
    }

    // A party searches as one, and the server counts it whole once it has found a room.
    private static int Searching
    {
        get
        {
            var social = SocialManager.Instance;
            return social.IsInParty ? Math.Max(1, social.PartyMembers.Count) : 1;
        }
    }

    public void OnReceiveSearchInfo(int seconds)
    {
        if (seconds > 0)
            SearchRetryTime = seconds;
    }

    public void ShowPlayers(int found, int needed)
    {
        PlayerNumText.Text = FormattableString.Invariant($"{found}/{needed}");
        for (var i = 0; i < FoundMarks.Length; i++)
            FoundMarks[i].SetActive(i < found);
    }

    protected override void OnCreated() => CancelButton.Clicked += OnCancelClick;

    protected override void OnEnabled()
    {
        WaitingTimeText.SetNumber(_seconds = 0);
        CallEvery(1, AddTime);
    }

    protected override void OnDisabled() => CancelCalls();

    protected override void OnFrame()
    {
        _searchRetryTimer += Clock.DeltaTime;
        if (_searchRetryTimer <= SearchRetryTime)
            return;
        _searchRetryTimer = 0;
        Log.Info("Retry matching.");
        GameEvents.RetryMatching.Dispatch();
    }

    private static void OnCancelClick() => GameEvents.CancelMatching.Dispatch();

    private void AddTime() => WaitingTimeText.SetNumber(++_seconds);
}
