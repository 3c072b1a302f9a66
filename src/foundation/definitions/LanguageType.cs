namespace Varnhold.GameDefine;

/// <summary>The interface languages. The numbers are stored in the player's settings.</summary>
public enum LanguageType
{
    TraditionalChinese = 0,
    SimplifiedChinese = 1,
    English = 2,
    Japanese = 3,
    Spanish = 4,
    Portuguese = 5,
}
