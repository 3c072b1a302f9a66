namespace Varnhold.Skill;

/// <summary>Reports design data that the rules have no meaning for. The match goes on.</summary>
internal static class CombatLog
{
    public static T OutOfRange<T>(string column, Enum value, T fallback)
    {
        Log.Error(new ArgumentOutOfRangeException(column, value, null).Message);
        return fallback;
    }
}
