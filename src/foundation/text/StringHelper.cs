using System.Globalization;

namespace Varnhold.Foundation;

/// <summary>Texts of the string table. A missing one is logged and reads as empty, so a screen still opens.</summary>
public static class StringHelper
{
    public static string GetString(int id) => GetString(Localization.Instance.Language, id);

    public static string GetString(LanguageType type, int id)
    {
        var design = DesignManager.Instance;
        if (!design.HasTable(typeof(DesignStringTable)))
        {
            Log.Error("Design string table not found.");
            return "";
        }

        if (design.Find<DesignStringData>(id) is { } row)
            return row.In(type);

        Log.Error(FormattableString.Invariant($"Design string data not found. id: {id}"));
        return "";
    }

    /// <summary>The text with its placeholders filled.</summary>
    public static string Format(int id, params object?[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, GetString(id), arguments);
}
