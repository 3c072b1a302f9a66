/*
 * Shows the hero's name, level and experience, and plays the gain on a bar. InitExpUI must come
 * before Play, as it sets the bar's range and picks what follows the first fill: either Finished
 * with null, or Rise, which shows the new level and may fill the bar again.
 */
namespace Varnhold.UI;

/// <summary>The experience that the match gave the player's hero, which may carry it into a new level.</summary>
internal sealed class ExpSection : Widget
{
    private const float RefillDelay = 0.1f;

    /// <summary>With the level that the hero has risen to, if it has.</summary>
    public event Action<int?>? Finished;

    public required Image HeroIcon { get; init; }
    public required Label HeroNameText { get; init; }
    public required Label HeroLevelText { get; init; }
    public required BarUI ExpBar { get; init; }

    private static DesignHeroLevelTable Levels => DesignManager.Instance.GetTable<DesignHeroLevelTable>();

    public void InitExpUI(DesignCharacterData hero, (int Level, int Exp) before, (int Level, int Exp) after, int gain)
    {
        HeroIcon.Load(hero.HeadPath);
        HeroNameText.Text = StringHelper.GetString(hero.NameId);
        ShowLevel(before.Level);
        var (needed, rises) = (Levels.GetRequireExp(before.Level), before.Level < after.Level);
        var isAtCap = before.Level == Levels.MaxLevel;
        ExpBar.SetAddText(isAtCap ? 0 : gain, " EXP");
        // With 100 needed, going from 80 at level 3 to 20 at level 5 fills 80 to 100 now, and Rise
        // then fills 0 to 20; level 4 is not shown.
        if (isAtCap)
            ExpBar.SetBarEmpty();
        else
            ExpBar.SetBar(before.Exp, rises ? needed : after.Exp, 0, needed);
        ExpBar.OnFinished = rises ? () => Rise(after.Level, after.Exp) : () => Finished?.Invoke(null);
    }

    public void Play() => ExpBar.PlayBar();

    private void Rise(int level, int exp)
    {
        ShowLevel(level);
        if (level == Levels.MaxLevel)
        {
            ExpBar.SetBarEmpty();
            Finished?.Invoke(level);
            return;
        }
        // Replaces the handler that called Rise, or the second fill would start it again.
        ExpBar.OnFinished = () => Finished?.Invoke(level);
        ExpBar.SetBarAndPlay(0, exp, 0, Levels.GetRequireExp(level), RefillDelay);
    }

    private void ShowLevel(int level) => HeroLevelText.Text = StringHelper.Format(ResultStrings.Level, level);
}
