using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnhold.Foundation;

/// <summary>The build's settings: one file in "Config/" for each class, read on first use and never written back.</summary>
public static class ConfigManager
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        // A mistyped key would otherwise leave its setting at the default without a word.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public static AssetConfig AssetConfig => Get<AssetConfig>();
    public static ConnectionConfig ConnectionConfig => Get<ConnectionConfig>();
    public static GameConfig GameConfig => Get<GameConfig>();
    public static HeroAIConfig HeroAIConfig => Get<HeroAIConfig>();
    public static LambdaServerConfig LambdaServerConfig => Get<LambdaServerConfig>();
    public static TestConfig TestConfig => Get<TestConfig>();
    public static ZoneConfig ZoneConfig => Get<ZoneConfig>();

    /// <summary>This client's copy of the settings.</summary>
    public static T Get<T>()
        where T : class => ClientScope.Current.Get(static () => Read<T>(Resources.Instance.Source));

    /// <summary>A copy that belongs to no client.</summary>
    public static T LoadFile<T>(string contentFolder)
        where T : class => Read<T>(new ContentFolder(contentFolder));

    private static T Read<T>(IContentSource source)
        where T : class
    {
        var path = AssetPathDefine.CONFIG + typeof(T).Name;
        var bytes =
            source.Read(path + FilenameExtension.JSON)
            ?? throw new ContentException(path + FilenameExtension.JSON, "the file is missing.");
        var file = new AssetFile(path, FilenameExtension.JSON, bytes);
        try
        {
            return JsonSerializer.Deserialize<T>(file.Text, Options)
                ?? throw new JsonException("It holds no settings.");
        }
        catch (JsonException e)
        {
            throw new ContentException(file.FileName, e.Message, e);
        }
    }
}
