namespace Varnhold.GameDefine;

/// <summary>The game's scenes; the number is the scene's index in the engine's list.</summary>
public enum SceneType
{
    Init = 0,
    Logo = 1,
    Login = 2,
    Lobby = 3,
    Stage = 4,
    StageMagma = 5,
}
