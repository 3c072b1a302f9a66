namespace Varnhold.GameDefine;

/// <summary>The sides of a match. Golems and the iron box are neutral.</summary>
public enum TeamType
{
    None,
    Blue,
    Red,
    Neutral,
}
