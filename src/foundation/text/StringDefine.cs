/*
 * Each constant is the id of a row in the string table, so the numbers have to agree with that
 * data. StringHelper.GetString finds the row by id and takes the column of the current language,
 * and StringHelper.Format fills placeholders as well. An id without a row still compiles and shows
 * itself only at run time, as a logged error and an empty text.
 */
namespace Varnhold.GameDefine;

/// <summary>Ids of the texts that are shared across the client. A screen names its own beside itself.</summary>
public static class StringDefine
{
    // Currencies
    public const int DIAMOND = 1;
    public const int COIN = 2;
    public const int AMETHYST = 3;
    public const int BADGE = 4;
    public const int SKIN_PIECES = 5;

    // Dialogs
    public const int OK = 101;
    /// <summary>
    /// With English set, GetString(102) finds row 102 and returns its EN_US column; with Japanese
    /// set, the same id gives JA_JP.
    /// </summary>
    public const int YES = 102;
    public const int NO = 103;
    public const int CANCEL = 104;
    public const int SYSTEM_MESSAGE = 105;

    // Lobby and matchmaking
    public const int CHEST_TIP = 1021;
    public const int COINS_TIP = 1022;
    public const int DIAMONDS_TIP = 1023;
    public const int AMETHYSTS_TIP = 1024;
    /// <summary>
    /// The ids rise but leave gaps, here from 1024 to 1106, so a new constant takes the number of
    /// its row, not simply the next one.
    /// </summary>
    public const int PLAYER_DIDNT_CONFIRM = 1106;
    public const int OTHER_PLAYER_DIDNT_CONFIRM = 1107;
    public const int OTHER_PLAYER_DISCONNECTED = 1108;
    public const int SPECIAL_SKILL = 1208;
    public const int DIAMONDS_NOT_ENOUGH = 1316;
    public const int RANK_COUNTDOWN_DAY = 1402;
    public const int RANK_COUNTDOWN_HOUR = 1403;
    public const int RANK_COUNTDOWN_END = 1404;

    // Account
    public const int LOGOUT = 1756;
    public const int UPDATE_NEW_VERSION = 1760;
    public const int CONNECT_TIME_OUT_MESSAGE = 1764;
    public const int OVERWRITE_ACCOUNT_MESSAGE = 1765;

    // Skins
    public const int GET_SKIN = 1902;
    /// <summary>
    /// These lie far from 1902 just above, because the headings group texts by use and not by range
    /// of numbers.
    /// </summary>
    public const int ATK = 4301;
    public const int HP = 4302;
    public const int CDR = 4303;
    public const int SKIN_NO_EFFECT = 4304;

    // Friends and parties
    public const int SOCIAL_IN_PARTY = 6506;
    public const int SOCIAL_ONLINE = 6507;
    public const int SOCIAL_BUSY = 6508;
    public const int SOCIAL_BATTLING = 6509;
    public const int SOCIAL_OFFLINE = 6510;
    public const int N_DAY_AGO = 6511;
    public const int N_HOUR_AGO = 6512;
    public const int N_MIN_AGO = 6513;
    public const int PARTY_LEADER = 6520;
    public const int PARTY_MEMBER = 6521;
    public const int PARTY_EMPTY = 6522;
    public const int SOCIAL_MATCHING = 6535;
    public const int SENT_FRIEND_INVITE_MSG = 6600;
    public const int REMOVE_FRIEND_MSG = 6601;
    public const int LEAVE_PARTY_MSG = 6602;
    public const int SOMEONE_JOIN_PARTY = 6700;
    public const int SOMEONE_LEAVES_PARTY = 6701;
    public const int YOU_JOIN_PARTY = 6702;
    public const int YOU_LEAVE_PARTY = 6703;
    /// <summary>
    /// If the row has placeholders, Format puts its first argument at {0} and its second at {1}, so
    /// callers must keep to the order of the row.
    /// </summary>
    public const int A_LEAVES_PARTY_B_BECOMES_LEADER = 6704;
    public const int LEADER_KICKED_SOMEONE = 6705;
    public const int YOU_HAVE_BEEN_KICKED = 6706;
    public const int PARTY_INVITE_MSG = 6707;
    public const int REJECT_PARTY_INVITE_MSG = 6708;
    public const int JOIN_PARTY_MSG = 6709;
    public const int REJECT_JOIN_PARTY_MSG = 6710;

    // Store
    public const int BUY_HERO_FIRST = 7013;

    // Match and result
    public const int TODAYS_MEDAL = 9004;
    public const int WIN_MESSAGE = 9010;
    public const int WIN_EARLY_MESSAGE = 9011;
    public const int LOSE_MESSAGE = 9012;
    public const int LOSE_EARLY_MESSAGE = 9013;
    public const int DRAW_MESSAGE = 9014;
    public const int LEVEL_UP_MESSAGE = 9019;
    public const int NEUTRAL_NAME = 9020;
    public const int HAS_RESPAWNED = 9021;
}
