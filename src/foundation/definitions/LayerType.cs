namespace Varnhold.GameDefine;

/// <summary>Drawing layers, by which a camera picks what it shows.</summary>
public enum LayerType
{
    Default = 0,
    TransparentFX = 1,
    IgnoreRaycast = 2,
    Water = 4,
    UI = 5,
    Player = 8,
    Ground = 9,
    Scene = 10,
    LobbyUI = 11,
    SkillDisplay = 14,
}
