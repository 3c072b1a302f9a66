namespace Varnhold.UI;

/// <summary>Where the pictures, models and animators of heroes, skins, avatars, skills and ranks are found.</summary>
internal static class HeroAssets
{
    /// <summary>The head of a place that nobody has taken.</summary>
    public const string EmptyHead = "UI/Hero/HeadEmpty";

    extension(DesignCharacterData hero)
    {
        public string HeadPath => $"UI/Hero/Head{hero.FileName}";
        public string ShowcaseAnimatorPath => $"Hero/Animator/{hero.FileName}ResultAnimator";
        public string PickAnimatorPath => $"Hero/Animator/{hero.FileName}ChoiseHeroAnimator";
        public string LobbyEffectPath => $"Effect/LobbyEffect/{hero.LobbyEffect}";
    }

    extension(DesignSkinData skin)
    {
        public DesignCharacterData Hero => DesignManager.Instance.Row<DesignCharacterData>(skin.CharId);
        public string PicturePath => $"UI/Skin/{skin.IconName}";
        public string LobbyModelPath => $"Hero/{skin.Hero.FileName}/{skin.LobbyModelName}";
        public string GameModelPath => $"Hero/{skin.Hero.FileName}/{skin.GameModelName}";
    }

    /// <summary>Avatars come from other players too, so an unknown one is the empty head and no fault.</summary>
    public static string AvatarPath(int avatarId) =>
        DesignManager.Instance.Find<DesignAvatarData>(avatarId) is { } avatar ? $"UI/Hero/{avatar.Icon}" : EmptyHead;

    public static string SkillPath(DesignSkillData skill) => $"UI/Skill/{skill.IconName}";

    public static string RankPath(DesignRankData rank) => $"UI/Rank/{rank.RankIcon}";

    public static string RankPath(int score) =>
        RankPath(DesignManager.Instance.GetTable<DesignRankTable>().GetDataByScore(score));
}
