using System.Text.Json.Serialization;

namespace Varnhold.Server;

/// <summary>How the server writes JSON, for its clients and for its database alike.</summary>
internal static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new CurrencyAsNumber() },
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    public static JsonObject ToObject(object value) => JsonSerializer.SerializeToNode(value, Options)!.AsObject();

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    /// <summary>An id as the name of a member.</summary>
    public static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>A number that is written with a fraction even when it is whole, as clients demand of times.</summary>
    public static decimal Floating(long value) => value + 0.0m;

    private sealed class CurrencyAsNumber : JsonConverter<CurrencyId>
    {
        public override CurrencyId Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            (CurrencyId)reader.GetInt32();

        public override void Write(Utf8JsonWriter writer, CurrencyId value, JsonSerializerOptions options) =>
            writer.WriteNumberValue((int)value);

        public override CurrencyId ReadAsPropertyName(
            ref Utf8JsonReader reader,
            Type type,
            JsonSerializerOptions options
        ) => (CurrencyId)int.Parse(reader.GetString()!, CultureInfo.InvariantCulture);

        public override void WriteAsPropertyName(
            Utf8JsonWriter writer,
            CurrencyId value,
            JsonSerializerOptions options
        ) => writer.WritePropertyName(Key((int)value));
    }
}
