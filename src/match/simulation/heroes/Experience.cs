namespace Varnhold.EcsSystem;

/// <summary>Experience is shared: every hero of a team gets all of it, dead or alive.</summary>
internal static class Experience
{
    public static void ExpUp(TeamType team, int exp)
    {
        var maxLevel = HeroDesign.MaxLevel;
        foreach (var hero in StageEntitiesHelper.GetHeroEntities(team))
        {
            var record = hero.Get<HeroComponent>();
            record.ExpUp(exp);
            if (record.Level >= maxLevel)
                (record.Level, record.Exp) = (maxLevel, 0);
            hero.Add<HealthPointComponent>().SetMaxHp(HeroSetup.ApplyAttributes(hero));
        }

        // Shown only once every hero has grown, so that a fault in the picture cannot leave one of them behind.
        foreach (var hero in StageEntitiesHelper.GetHeroEntities(team))
            HeroView.ShowExperience(hero);
    }
}
