namespace Varnhold.UI;

/// <summary>The strip along the top of a match: the score and the clock between the two teams.</summary>
internal sealed class Scoreboard : Widget
{
    public required ScoreUI Score { get; init; }
    public required MatchClock Clock { get; init; }

    /// <summary>By hero slot.</summary>
    public required HeroStatus[] Heroes { get; init; }

    public void InitHeroIcon()
    {
        foreach (var hero in StageEntitiesHelper.GetAllHeroEntities())
            Heroes[HeroSlots.Of(hero)].SetHero(hero);
    }

    public void Refresh(StageDataComponent stage)
    {
        var scores = Contexts.Stage.GetUnique<ScoreComponent>().Scores;
        Clock.Show(stage);
        Score.Show(scores[TeamType.Blue], scores[TeamType.Red], Clock.IsLastMinute);
        foreach (var hero in Heroes)
            hero.Refresh();
    }
}
