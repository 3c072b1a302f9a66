namespace Varnhold.UI;

/// <summary>The texts of the game-mode guide. A lesson's explanation has the id after its heading's.</summary>
internal static class GuideStrings
{
    public const int Title = 22300;
    public const int Next = 22301;
    public const int GotIt = 22302;
    public const int RulesTab = 22303;
    public const int ArenaTab = 22304;
    public const int ControlsTab = 22305;

    public const int Score = 22310;
    public const int IronBox = 22312;
    public const int LevelUp = 22314;
    public const int Dunes = 22316;
    public const int Supplies = 22318;
    public const int Golems = 22320;
    public const int Move = 22322;
    public const int Skills = 22324;
    public const int Items = 22326;
}
