/*
 * Converts table cells and number texts into typed values. RowReader calls Read for each cell,
 * wrapped in In so that a failure carries the column's name, and the table and DesignManager then
 * add the row and the file. Text is parsed with the invariant culture, so a decimal point means
 * the same on every device.
 */
using System.Globalization;
using System.Text.Json;

namespace Varnhold.Utility.Design;

/// <summary>Turns what a table stores into what the game reads, the same way in every locale.</summary>
internal static class ColumnValue
{
    private static readonly JsonSerializerOptions RecordOptions = new() { PropertyNameCaseInsensitive = true };

    public static decimal Hundredths(int value) => value / 100m;

    /// <summary>
    /// The cast comes before the product, so large times don't overflow int and fractions survive:
    /// 5 * 30 / 100 gives 1.5, not 1.
    /// </summary>
    public static decimal Frames(int time) => (decimal)time * GameSetting.FramesPerSecondFromDesignTable / 100m;

    public static int Integer(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Parts after the second are ignored, so "1,2,3" split at ',' gives 1 and 2; a single part
    /// throws.
    /// </summary>
    public static float[] NumberPair(string text, char separator) =>
        text.Split(separator) is [var first, var second, ..]
            ? [Number(first), Number(second)]
            : throw new FormatException($"'{text}' is not two numbers joined by '{separator}'.");

    /// <summary>
    /// The unit is tested before the type, and the negative Lifetime arm has to precede the shared
    /// one, or -1 would become -0.3. Arms with a unit yield a decimal whatever the type, so the
    /// property must accept one.
    /// </summary>
    public static object? Read(JsonElement value, Type type, ColumnUnit unit) =>
        unit switch
        {
            ColumnUnit.Hundredths => Hundredths(value.GetInt32()),
            ColumnUnit.Lifetime when value.GetInt32() < 0 => (decimal)value.GetInt32(),
            ColumnUnit.Time or ColumnUnit.Lifetime => Frames(value.GetInt32()),
            _ when type == typeof(int) => value.GetInt32(),
            _ when type == typeof(float) => value.GetSingle(),
            _ when type == typeof(bool) => value.GetBoolean(),
            _ when type == typeof(string) => value.GetString(),
            _ when type.IsEnum => Enum.ToObject(type, value.GetInt32()),
            _ when type == typeof(IReadOnlyList<int>) => IdList(value.GetString()!),
            _ => value.Deserialize(type, RecordOptions),
        };

    /// <summary>Runs a step that reads one column, so that its failure names the column.</summary>
    public static T In<T>(string column, Func<T> read)
    {
        try
        {
            // Other kinds of exception pass through without the column's name.
            return read();
        }
        catch (Exception e)
            when (e is FormatException or OverflowException or InvalidOperationException or JsonException)
        {
            throw new FormatException($"column \"{column}\": {e.Message}", e);
        }
    }

    /// <summary>
    /// Empty parts are dropped, so "3,,5" gives 3 and 5.
    /// </summary>
    private static int[] IdList(string text) =>
        Array.ConvertAll(text.Split(',', StringSplitOptions.RemoveEmptyEntries), Integer);
}
