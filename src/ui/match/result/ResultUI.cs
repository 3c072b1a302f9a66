/*
 * Announces the result of a match and holds the player there until the rewards are in. SetResult
 * picks icon, message and sound and shows the screen, while ReceiveReward swaps the spinner for
 * the button. The two calls may come in either order, because the arrival is remembered.
 */
namespace Varnhold.UI;

/// <summary>The banner over the finished match. It offers the way on once the rewards have arrived.</summary>
internal sealed class ResultUI : Widget
{
    /// <summary>
    /// Kept so that OnEnabled can restore the right state when the rewards arrived before the
    /// screen was shown.
    /// </summary>
    private bool _receiveReward;

    public required Button QuitButton { get; init; }
    public required SceneObject WaitingIcon { get; init; }
    public required SceneObject VictoryIcon { get; init; }
    public required SceneObject DefeatIcon { get; init; }
    public required SceneObject DrawIcon { get; init; }
    public required Label ResultText { get; init; }

    /// <param name="result">1 for a win, -1 for a loss, 0 for a draw.</param>
    public void SetResult(int result, bool isEarlyEnd)
    {
        VictoryIcon.SetActive(result == 1);
        DefeatIcon.SetActive(result == -1);
        DrawIcon.SetActive(result == 0);
        // An early end changes the message of a win or a loss, but a draw has just one text.
        if (result == 1)
            Announce("Victory", isEarlyEnd ? StringDefine.WIN_EARLY_MESSAGE : StringDefine.WIN_MESSAGE);
        else if (result == -1)
            Announce("Defeat", isEarlyEnd ? StringDefine.LOSE_EARLY_MESSAGE : StringDefine.LOSE_MESSAGE);
        else if (result == 0)
            Announce("Draw", StringDefine.DRAW_MESSAGE);
        Visible = true;
    }

    public void ReceiveReward()
    {
        _receiveReward = true;
        SetContinueButton(true);
    }

    protected override void OnCreated() => QuitButton.Clicked += OnQuitButtonClick;

    protected override void OnEnabled() => SetContinueButton(_receiveReward);

    /// <summary>
    /// Spinner and button are set to opposite states, since they occupy the same spot.
    /// </summary>
    private void SetContinueButton(bool active)
    {
        WaitingIcon.SetActive(!active);
        QuitButton.Visible = active;
    }

    private void Announce(string sound, int textId)
    {
        ResultText.Text = StringHelper.GetString(textId);
        UISound.Play(sound);
    }

    private static void OnQuitButtonClick() => GameEvents.OnResultContinueClick.Dispatch();
}
