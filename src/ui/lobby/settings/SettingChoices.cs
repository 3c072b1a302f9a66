/*
 * Links the toggles to the saved settings in both directions. OnEnabled copies the record onto the
 * toggles, and any toggle turned on makes Store copy all of them back and save.
 */
namespace Varnhold.UI;

/// <summary>The switches of the settings page: sound, music, language and picture quality.</summary>
internal sealed class SettingChoices : Widget
{
    /// <summary>
    /// Must ascend and match the order of QualityToggles, as positions stand for levels both ways.
    /// </summary>
    private static readonly IReadOnlyList<int> QualityLevels = [Quality.Low, Quality.Middle, Quality.High];

    public required Toggle SoundEffectOnToggle { get; init; }
    public required Toggle SoundEffectOffToggle { get; init; }
    public required Toggle BackgroundMusicOnToggle { get; init; }
    public required Toggle BackgroundMusicOffToggle { get; init; }

    /// <summary>In the order of <see cref="LanguageType"/>.</summary>
    public required IReadOnlyList<Toggle> LanguageToggles { get; init; }

    /// <summary>Low, middle and high.</summary>
    public required IReadOnlyList<Toggle> QualityToggles { get; init; }

    private static DataStorage Db => AccountManager.Instance.Db;

    /// <summary>Makes the record say what the switches show, and writes it to the device.</summary>
    public void Store()
    {
        Db.SoundEffectOn = SoundEffectOnToggle.IsOn;
        Db.BackgroundMusicOn = BackgroundMusicOnToggle.IsOn;
        Db.QualityLevel = QualityLevels[Chosen(QualityToggles)];
        var language = (LanguageType)Chosen(LanguageToggles);
        if (language != Db.Language)
        {
            // Set before the event goes out, so that listeners already read the new language.
            Db.Language = language;
            GameEvents.OnLanguageChange.Dispatch();
        }
        Db.SaveSettings();
    }

    protected override void OnCreated()
    {
        Toggle[] pairs = [SoundEffectOnToggle, SoundEffectOffToggle, BackgroundMusicOnToggle, BackgroundMusicOffToggle];
        foreach (var toggle in pairs.Concat(LanguageToggles).Concat(QualityToggles))
        {
            toggle.Changed += isOn =>
            {
                // A choice also turns another toggle off; ignoring that change avoids a second
                // save.
                if (isOn)
                    Store();
            };
        }
    }

    protected override void OnEnabled()
    {
        (Db.SoundEffectOn ? SoundEffectOnToggle : SoundEffectOffToggle).SetSilently(true);
        (Db.BackgroundMusicOn ? BackgroundMusicOnToggle : BackgroundMusicOffToggle).SetSilently(true);
        // Set silently, so that showing the page does not trigger Store.
        LanguageToggles[(int)Db.Language].SetSilently(true);
        // Picks the highest level not above the saved one: for Middle two levels count, giving
        // index 1. The saved level must be at least Low.
        QualityToggles[QualityLevels.Count(level => level <= Db.QualityLevel) - 1].SetSilently(true);
    }

    /// <summary>
    /// One toggle must be on, or First throws.
    /// </summary>
    private static int Chosen(IReadOnlyList<Toggle> toggles) => toggles.Index().First(pair => pair.Item.IsOn).Index;
}
