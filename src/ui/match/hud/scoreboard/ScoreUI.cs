namespace Varnhold.UI;

/// <summary>The two teams' scores. In the last minute the leader's is the larger.</summary>
internal sealed class ScoreUI : Widget
{
    private const float LeadScale = 1.5f;

    private (int Blue, int Red) _shown;
    private TeamType _leadTeam = TeamType.None;

    /// <summary>Each lies in a box of its own: the text jumps at a point, and the box grows with the lead.</summary>
    public required Label BlueText { get; init; }
    public required Label RedText { get; init; }

    public void Show(int blue, int red, bool isLastMinute)
    {
        SetScore(BlueText, ref _shown.Blue, blue);
        SetScore(RedText, ref _shown.Red, red);
        var leader =
            blue > red ? TeamType.Blue
            : red > blue ? TeamType.Red
            : TeamType.None;
        if (!isLastMinute || leader == _leadTeam)
            return;
        _leadTeam = leader;
        SetScale(BlueText, big: leader == TeamType.Blue);
        SetScale(RedText, big: leader == TeamType.Red);
    }

    private static void SetScore(Label text, ref int shown, int score)
    {
        if (score != shown)
            text.SceneObject.Punch(2);
        text.SetNumber(shown = score);
    }

    private static void SetScale(Label text, bool big) => text.SceneObject.Parent!.ScaleTo(big ? LeadScale : 1, 0.3f);
}
