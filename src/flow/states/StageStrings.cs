namespace Varnhold.GameStates;

/// <summary>The texts of a match that cannot start.</summary>
internal static class StageStrings
{
    public const int BrokenMap = 29901;
}
