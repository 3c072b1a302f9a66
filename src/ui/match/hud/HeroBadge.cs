/*
 * Draws a head picture over a coloured disc, for use wherever a match participant is shown. Both
 * public Show methods end in the private one, which loads the picture and colours the disc. A
 * caller may pass an entity, or a team and member index, which is resolved to a hero first and to
 * a neutral party after that.
 */
namespace Varnhold.UI;

/// <summary>The head of a hero, a golem or the iron box, on the colour of its side.</summary>
internal sealed class HeroBadge : Widget
{
    private const string HeadPath = "UI/Hero/Head";
    private const string GiantName = "Giant";
    private const int IronBoxRow = 1;

    public required Shape Background { get; init; }
    public required Image Head { get; init; }

    /// <summary>
    /// The disc is white only until the first Show gives it a side's colour.
    /// </summary>
    public static SceneObject Build(out HeroBadge badge, float size) =>
        Kit.Disc(out var disc, Color.White, size, Kit.Picture(out var head).Fill(6))
            .With(new HeroBadge { Background = disc, Head = head }, out badge);

    /// <summary>The player's own hero is green on either team.</summary>
    public static Color TeamColor(EcsEntity entity) =>
        StageEntitiesHelper.CheckEntityIsPlayer(entity)
            ? Theme.Green
            : TeamColor(entity.Find<TeamComponent>()?.TeamType);

    /// <summary>
    /// Gold covers both Neutral and null, the latter being an entity without a TeamComponent. The
    /// golem and iron box heads do not pass through here: they take Theme.Text directly.
    /// </summary>
    public static Color TeamColor(TeamType? team) =>
        team switch
        {
            TeamType.Blue => Theme.Blue,
            TeamType.Red => Theme.Red,
            _ => Theme.Gold,
        };

    public void Show(EcsEntity hero) =>
        Show(
            DesignManager.Instance.Row<DesignCharacterData>(hero.Get<HeroComponent>().CharId).HeadPath,
            TeamColor(hero)
        );

    /// <summary>Hides for a party that has no head.</summary>
    public void Show(TeamType team, int memberIndex)
    {
        // Set before the lookup so that a badge hidden by an earlier call comes back; the last
        // branch takes it away again when nothing matches.
        Visible = true;
        if (StageEntitiesHelper.GetHeroEntity(team, memberIndex) is { } hero)
            Show(hero);
        else if (team == TeamType.Neutral && memberIndex == (int)NutrualTeamIndex.Golem)
            Show(HeadPath + GiantName, Theme.Text);
        else if (team == TeamType.Neutral && memberIndex == (int)NutrualTeamIndex.IronBox)
            Show(HeadPath + DesignManager.Instance.Row<DesignIronBoxData>(IronBoxRow).FileName, Theme.Text);
        else
            Visible = false;
    }

    private void Show(string path, Color color)
    {
        Head.Load(path);
        Background.Color = color;
    }
}
