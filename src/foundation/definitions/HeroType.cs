namespace Varnhold.GameDefine;

/// <summary>The values of a character row's "type" column.</summary>
public static class HeroType
{
    public const int Melee = 0;
    public const int Ranged = 1;
}
