/*
 * Keeps settings in the inherited in-memory Values, filled from the file on construction and
 * written back as a whole by Flush. If reading or parsing fails, the store starts out empty and
 * the damaged file is renamed, so that a later Flush does not overwrite what the player might
 * still recover.
 */
using System.Text.Json;

namespace Varnhold.Desktop;

/// <summary>Settings in a JSON file. Trouble with the file is reported, and never stops the game.</summary>
internal sealed class FileKeyValueStore : MemoryKeyValueStore
{
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    private readonly string _file;

    public FileKeyValueStore(string file)
    {
        _file = file;
        try
        {
            // A missing file reads as null and simply leaves the store empty, with nothing logged.
            if (PrivateFile.Read(file) is { } json)
                Load(json);
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or FormatException
                || PrivateFile.IsDiskTrouble(failure)
            )
        {
            // Load may have stored some settings before it met the bad one, and half a file must
            // not pass for a whole one.
            Values.Clear();
            SetAside(failure);
        }
    }

    public override void Flush()
    {
        try
        {
            PrivateFile.Replace(_file, JsonSerializer.SerializeToUtf8Bytes(Values, Readable));
        }
        catch (Exception failure) when (PrivateFile.IsDiskTrouble(failure))
        {
            Log.Error($"The settings could not be saved: {failure.Message}");
        }
    }

    private void Load(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        // Values are strings or 32-bit integers. A 1.5 throws FormatException and a true
        // InvalidOperationException, both of which the constructor takes as damage; of two equal
        // names the later one wins.
        foreach (var setting in document.RootElement.EnumerateObject())
            Values[setting.Name] =
                setting.Value.ValueKind == JsonValueKind.String ? setting.Value.GetString()! : setting.Value.GetInt32();
    }

    private void SetAside(Exception damage)
    {
        // Takes the first free number, so earlier damaged copies are kept: with .damaged1 present,
        // this one becomes .damaged2.
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{_file}.damaged{n}")
            .First(name => !Path.Exists(name));
        try
        {
            File.Move(_file, aside);
            Log.Warning($"The settings could not be read and were set aside as {aside}: {damage.Message}");
        }
        catch (Exception failure) when (PrivateFile.IsDiskTrouble(failure))
        {
            Log.Error($"The settings in {_file} could neither be read nor set aside: {failure.Message}");
        }
    }
}
