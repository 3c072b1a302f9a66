namespace Varnhold.UI;

/// <summary>What the signed-in player last chose for each hero, remembered on this device.</summary>
internal static class HeroPreferences
{
    public static int SkinOf(int heroId) =>
        Load<DesignSkinData>(Key(heroId, "skin"), DesignManager.Instance.Row<DesignCharacterData>(heroId).DefaultSkin);

    public static int SpecialSkillOf(int heroId) =>
        Load<DesignSkillData>(Key(heroId, "sp_skill"), GameSetting.DefaultSpecialSkill);

    public static void SetSkin(int heroId, int skinId) => Save(Key(heroId, "skin"), skinId);

    public static void SetSpecialSkill(int heroId, int skillId) => Save(Key(heroId, "sp_skill"), skillId);

    private static string Key(int heroId, string choice) =>
        FormattableString.Invariant($"{AccountManager.Instance.Db.Id}_{heroId}_{choice}");

    // What the device remembers can outlive the row that it names.
    private static int Load<TRow>(string key, int fallback)
        where TRow : DesignDataBase, new() =>
        DesignManager.Instance.Find<TRow>(new LoadPreferences().GetInt(key, fallback))?.Id ?? fallback;

    private static void Save(string key, int value)
    {
        var writer = new SavePreferences();
        writer.SetInt(key, value);
        writer.SaveAll();
    }
}
