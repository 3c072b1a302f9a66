namespace Varnhold.Foundation;

/// <summary>The language in which this client shows its texts.</summary>
public sealed class Localization
{
    public Localization() => Language = GameSetting.GetDefaultLanguage();

    public static Localization Instance => ClientScope.Current.Get<Localization>();

    /// <summary>Labels already on screen follow once <see cref="GameEvents.OnLanguageChange"/> is raised.</summary>
    public LanguageType Language
    {
        get;
        set
        {
            field = value;
            Typography.Instance.HanStyle = value switch
            {
                LanguageType.TraditionalChinese => HanStyle.Traditional,
                LanguageType.Japanese => HanStyle.Japanese,
                _ => HanStyle.Simplified,
            };
        }
    }
}
