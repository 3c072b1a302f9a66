/*
 * Turns a map file's text into a MapData and back. Reading goes from JsonToMapData through TryRead
 * to ReadMap, which checks the sides and the tile list before it builds a map, then hands each
 * element to AddJsonTileData. The small readers at the end throw JsonException on a bad value, and
 * TryRead turns that into a false result with a message. Writing starts at MapDataToJson and must
 * use the same key names that the readers ask for.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Varnhold.Maps;

/// <summary>Reads and writes map files: one JSON object with the map's size and its tiles.</summary>
public static class MapFileHandler
{
    /// <summary>The map in a file's text, or null after logging why it cannot be read.</summary>
    public static MapData? JsonToMapData(string text)
    {
        if (!TryRead(text, out var map, out var error))
            Log.Error(error);
        return map;
    }

    /// <summary>Reads a map whole or not at all. Tiles that do not fit are dropped; earlier ones win.</summary>
    public static bool TryRead(
        string text,
        [NotNullWhen(true)] out MapData? map,
        [NotNullWhen(false)] out string? error
    )
    {
        try
        {
            // The elements stop being readable once the document is disposed at the end of this
            // block, so ReadMap has to copy out whatever the map keeps. A golem's route left as a
            // lazy query would fail when it is used later.
            using var document = JsonDocument.Parse(text);
            (map, error) = (ReadMap(document.RootElement), null);
            return true;
        }
        // A broken escape in a string or a key is found only when it is read, and is reported as an invalid operation.
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            (map, error) = (null, "Wrong format. " + failure.Message);
            return false;
        }
    }

    public static string MapDataToJson(MapData map)
    {
        using var text = new MemoryStream();
        // The writer buffers its output, and closing this inner block flushes it into the stream.
        // Reading the stream before that would give cut-off text.
        using (var writer = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("size_x", map.Size.X);
            writer.WriteNumber("size_z", map.Size.Y);
            writer.WriteStartArray("tiles");
            // Enum.IsDefined filters out kinds that have no name. ToString would write such a kind
            // as a number, and AddJsonTileData would then refuse the entire file.
            foreach (var tile in map.GetTiles(Enum.IsDefined))
                WriteTileDataToJson(writer, tile);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(text.ToArray());
    }

    private static MapData ReadMap(JsonElement root)
    {
        if (!Has(root, "size_x") || !Has(root, "size_z"))
            throw new JsonException("Size info doesn't exist.");
        var size = new IntVector2(Integer(root, "size_x"), Integer(root, "size_z"));
        if (!MapData.IsValidSize(size))
            throw new JsonException($"A map's sides must be 0 to {MapData.MaxSide} cells.");
        if (!root.TryGetProperty("tiles", out var tiles))
            throw new JsonException("Tiles info doesn't exist.");
        if (tiles.ValueKind != JsonValueKind.Array)
            throw new JsonException("Tiles info is not an array.");

        var map = new MapData { Size = size };
        foreach (var tile in tiles.EnumerateArray())
            AddJsonTileData(tile, map);
        return map;
    }

    private static void AddJsonTileData(JsonElement json, MapData map)
    {
        // A tile without one of these keys is skipped, but a value of the wrong type fails the
        // whole file: a Wall1x1 without "z" is ignored, while one whose "z" is the string "4"
        // makes the map unreadable.
        if (!Has(json, "type") || !Has(json, "x") || !Has(json, "z"))
            return;
        var name = Field(json, "type", JsonValueKind.String).GetString();
        // TryParse also accepts numbers, so "3" would pass as Wall1x1. Comparing with the kind's
        // own name rejects that, and padded names too.
        if (!Enum.TryParse(name, out TileType type) || Enum.GetName(type) != name)
            throw new JsonException($"\"{name}\" is not a kind of tile.");

        var tile = type switch
        {
            TileType.Golem => new GolemTileData(type)
            {
                Path = [.. Field(json, "path", JsonValueKind.Array).EnumerateArray().Select(RouteCell)],
            },
            TileType.WoodenBox => new WoodenBoxTileData(type, Integer(json, "revive_time"), Integer(json, "hot_id")),
            _ when TileDefine.IsDune(type) => new DuneTileData(
                type,
                Integer(json, "dune_id"),
                Integer(json, "dune_hot_id")
            ),
            _ => new TileData(type),
        };
        map.AddTile(Cell(json), tile);
    }

    private static void WriteTileDataToJson(Utf8JsonWriter writer, TileData tile)
    {
        writer.WriteStartObject();
        writer.WriteString("type", tile.Type.ToString());
        WriteCell(writer, tile.Position);
        // Chosen by the tile's class, where reading chooses by its kind. A plain TileData matches
        // no case and ends with its type and cell.
        switch (tile)
        {
            case WoodenBoxTileData supply:
                writer.WriteNumber("revive_time", supply.ReviveTime);
                writer.WriteNumber("hot_id", supply.HotId);
                break;
            case DuneTileData dune:
                writer.WriteNumber("dune_id", dune.DuneId);
                writer.WriteNumber("dune_hot_id", dune.HotId);
                break;
            case GolemTileData golem:
                writer.WriteStartArray("path");
                foreach (var cell in golem.Path)
                {
                    writer.WriteStartObject();
                    WriteCell(writer, cell);
                    writer.WriteEndObject();
                }
                writer.WriteEndArray();
                break;
        }
        writer.WriteEndObject();
    }

    private static void WriteCell(Utf8JsonWriter writer, IntVector2 cell)
    {
        writer.WriteNumber("x", cell.X);
        writer.WriteNumber("z", cell.Y);
    }

    private static IntVector2 Cell(JsonElement json) => new(Integer(json, "x"), Integer(json, "z"));

    // The distance to a point much farther away than this would overflow in the middle of a match.
    private static IntVector2 RouteCell(JsonElement json) =>
        Cell(json)
            is { X: >= -MapData.MaxSide and <= MapData.MaxSide, Y: >= -MapData.MaxSide and <= MapData.MaxSide } cell
            ? cell
            : throw new JsonException("A golem's route leads far outside the map.");

    /// <summary>
    /// TryGetInt32 returns false for 1.5 or 3000000000, so neither is rounded or cut. It throws on
    /// anything but a number, which Field has ruled out first.
    /// </summary>
    private static int Integer(JsonElement json, string key) =>
        Field(json, key, JsonValueKind.Number).TryGetInt32(out var value)
            ? value
            : throw new JsonException($"\"{key}\" is not an integer.");

    private static JsonElement Field(JsonElement json, string key, JsonValueKind kind) =>
        Has(json, key) && json.GetProperty(key) is var value && value.ValueKind == kind
            ? value
            : throw new JsonException($"\"{key}\" is missing or is not of the type {kind}.");

    /// <summary>
    /// TryGetProperty throws on anything but an object, so the kind is tested first. ReadMap's
    /// direct lookup of the tiles relies on this test having passed for the root.
    /// </summary>
    private static bool Has(JsonElement json, string key) =>
        json.ValueKind == JsonValueKind.Object
            ? json.TryGetProperty(key, out _)
            : throw new JsonException($"Found {json.ValueKind} where an object belongs.");
}
