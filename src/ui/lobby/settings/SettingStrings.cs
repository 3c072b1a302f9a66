/*
 * Names the integer text ids that the layouts pass to Kit in place of literal text. They run
 * without a gap from 23300 to 23336, and each must stay distinct, since the number alone selects
 * the text.
 */
namespace Varnhold.UI;

/// <summary>The texts of the settings page, of what can be read from it, and of the rate prompt.</summary>
internal static class SettingStrings
{
    public const int Title = 23300;
    public const int Sound = 23301;
    public const int Music = 23302;
    /// <summary>
    /// On and Off serve both the sound and the music switch.
    /// </summary>
    public const int On = 23303;
    public const int Off = 23304;
    public const int Quality = 23305;
    public const int Low = 23306;
    public const int Middle = 23307;
    public const int High = 23308;
    public const int Language = 23309;
    public const int Account = 23310;
    public const int BindHint = 23311;
    public const int Bound = 23312;
    public const int Help = 23313;
    /// <summary>
    /// Used twice, on the tile and as the title of the popup it names, as is Updates; a new wording
    /// must suit both.
    /// </summary>
    public const int Tutorial = 23314;
    public const int GameMode = 23315;
    public const int Updates = 23316;
    public const int Privacy = 23317;
    public const int Terms = 23318;
    public const int Contact = 23319;
    /// <summary>
    /// From here to ClimbText, title and text alternate in the order of the tutorial's steps 1 to
    /// 4.
    /// </summary>
    public const int PickTitle = 23320;
    public const int PickText = 23321;
    public const int FightTitle = 23322;
    public const int FightText = 23323;
    public const int EarnTitle = 23324;
    public const int EarnText = 23325;
    public const int ClimbTitle = 23326;
    public const int ClimbText = 23327;
    public const int FirstRelease = 23328;
    public const int HeroesNote = 23329;
    public const int ArenasNote = 23330;
    public const int SeasonsNote = 23331;
    public const int FriendsNote = 23332;
    public const int RateTitle = 23333;
    public const int RateText = 23334;
    public const int Rate = 23335;
    public const int NotNow = 23336;
}
