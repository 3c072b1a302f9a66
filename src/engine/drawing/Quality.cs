namespace Varnhold.Engine;

/// <summary>How much the picture may cost. The window reads it every frame.</summary>
public sealed class Quality
{
    public const int Low = 0;
    public const int Middle = 2;
    public const int High = 5;

    public static Quality Instance => ClientScope.Current.Get<Quality>();

    /// <summary>From 0 to 5. Levels between the named ones look like the named one below them.</summary>
    public int Level
    {
        get;
        set => field = Math.Clamp(value, Low, High);
    } = High;
}
