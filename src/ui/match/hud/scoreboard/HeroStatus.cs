/*
 * Shows one hero's state beside the score, read afresh from its HeroComponent at each Refresh.
 * SetHero must come first: until then the widget has no hero and Refresh does nothing.
 */
namespace Varnhold.UI;

/// <summary>One hero's place beside the score: its head, its lives and, when it is down, the wait.</summary>
internal sealed class HeroStatus : Widget
{
    private HeroComponent? _hero;
    private Color _color;

    public required HeroBadge Badge { get; init; }
    public required Label DeadText { get; init; }
    public required LifePoints Lives { get; init; }

    /// <summary>
    /// Rounds up, so that the count reaches 0 only with the last frame: at 30 frames a second, 31
    /// frames give 2 and 30 give 1.
    /// </summary>
    public static int SecondsToRevive(HeroComponent hero) =>
        (hero.DeadTime + GameSetting.FrameRate - 1) / GameSetting.FrameRate;

    public void SetHero(EcsEntity hero)
    {
        Badge.Show(hero);
        (_hero, _color, Visible) = (hero.Get<HeroComponent>(), Badge.Background.Color, true);
    }

    public void Refresh()
    {
        if (_hero is null)
            return;
        var isDead = _hero.State == HeroState.Dead;
        // Acts on a change alone, since the punch would otherwise start again at every refresh.
        if (isDead != Badge.Head.IsGrey)
            SetHeroIconStatus(isDead);
        DeadText.Visible = isDead && _hero.DeadTime > 0;
        DeadText.SetNumber(SecondsToRevive(_hero));
        Lives.SetLifePoints(_hero.LifePoint);
    }

    private void SetHeroIconStatus(bool isDead)
    {
        Badge.Head.IsGrey = isDead;
        Badge.Head.Color = isDead ? new Color(0.7f, 0.7f, 0.7f) : Color.White;
        Badge.Background.Color = isDead ? Color.Lerp(_color, Theme.Ink, 0.6f) : _color;
        Badge.SceneObject.Punch(1.3f);
    }
}
