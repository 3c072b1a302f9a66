namespace Varnhold.Foundation;

/// <summary>The picture that covers a change of scenes or a download, with a tip to read meanwhile.</summary>
internal sealed class LoadingPanel : Widget
{
    private const float SecondsFading = 0.25f;

    private static readonly int[] Tips =
    [
        OverlayStrings.DuneTip,
        OverlayStrings.IronBoxTip,
        OverlayStrings.GolemTip,
        OverlayStrings.TeamTip,
        OverlayStrings.SpecialSkillTip,
    ];

    private int _tip = Random.Shared.Next(Tips.Length);
    private bool _isOpen;

    public required Label TipText { get; init; }
    public required Label StatusText { get; init; }

    /// <summary>The bar's fill during a download, whose progress is known.</summary>
    public required Shape Progress { get; init; }

    /// <summary>What runs along the bar at any other time.</summary>
    public required SceneObject Sweep { get; init; }

    /// <summary>It opens at once, to hide the old scene going, and fades away to reveal the new one.</summary>
    public void SetOpen(bool isOpen)
    {
        _isOpen = SceneObject.Group.BlocksPointer = isOpen;
        if (!isOpen)
            return;

        SceneObject.Group.Alpha = 1;
        Visible = true;
    }

    protected override void OnEnabled()
    {
        _tip = (_tip + 1) % Tips.Length;
        TipText.Text = StringHelper.GetString(Tips[_tip]);
        ShowProgress();
    }

    protected override void OnFrame()
    {
        if (_isOpen)
        {
            ShowProgress();
            return;
        }

        SceneObject.Group.Alpha -= Clock.DeltaTime / SecondsFading;
        Visible = SceneObject.Group.Alpha > 0;
    }

    private void ShowProgress()
    {
        var download = GlobalScene.GetInstance().DownloadProgress;
        Sweep.SetActive(download is null);
        Progress.FillAmount = download ?? 0;
        StatusText.Text = download is { } share
            ? StringHelper.Format(OverlayStrings.Downloading, (int)(share * 100))
            : StringHelper.GetString(OverlayStrings.Loading);
    }
}
