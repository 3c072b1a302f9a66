/*
 * Joins folder and asset name by plain concatenation, which is why each constant ends in a slash,
 * and settles the bundle too, since AssetBundleName.Of takes the first folder in lower case.
 */
namespace Varnhold.Foundation;

/// <summary>The folders of the content, from which asset paths are put together.</summary>
public static class AssetPathDefine
{
    public const string ANIMATOR = "Animator/";
    public const string AUDIO = "Audio/";
    /// <summary>
    /// AssetBundleName.IsAllowed refuses "config", so no bundle can take the place of this folder.
    /// </summary>
    public const string CONFIG = "Config/";
    public const string DEFAULT = "Default/";
    public const string DESIGN = "Design/";
    /// <summary>
    /// Only the first folder names the bundle: "Design/AssetData/string" belongs to "design".
    /// </summary>
    public const string DESIGN_ASSET = "Design/AssetData/";
    public const string EFFECT = "Effect/";
    public const string FONT = "Font/";
    public const string HERO = "Hero/";
    public const string LOGIN = "Login/";
    public const string MAP = "Map/";
    public const string MATERIAL = "Materials/";
    public const string OBSTACLE = "Obstacle/";
    public const string ROOM = "Room/";
    public const string BUFF_EFFECT = "BuffEffect/";
    public const string CAST_EFFECT = "CastEffect/";
    public const string HIT_EFFECT = "HitEffect/";
    public const string SKILL_EFFECT = "SkillEffect/";
    public const string LOBBY_EFFECT = "LobbyEffect/";
    public const string SKILL = "Skill/";
    public const string SKILLS = "Skills/";
    public const string STAGE = "Stage/";
    public const string UI = "UI/";
    public const string SKIN = "Skin/";
    public const string TEST = "Test/";
}
