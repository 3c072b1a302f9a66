/*
 * Joins a scripted cloud on loopback to a client that uses its address, so a test only has to
 * queue replies and drive the client. The cloud comes from a property initializer, which runs
 * before the constructor body reads its address. The client's stored account is then set to id 7
 * with a known id code.
 */
namespace Varnhold.Online.Tests;

/// <summary>A client pointed at a scripted cloud, as account 7.</summary>
internal sealed class CloudTest : IDisposable
{
    public const string IdCode = "id-code-secret";

    /// <summary>Every member of the Game group.</summary>
    public const string GameData = """
        {"AvatarId":2,"Nickname":"Zoë 勇者","ChangeNameTimes":1,"Score":120,"HighScore":150,"LastSeasonHighScore":90,
        "Currencies":{"1":30,"2":500},"TodayCurrencies":{"4":3},"UnlockCharacters":[1,2],"Skins":[103,101,201],
        "SkinsPiece":{"102":4},"UnlockAvatars":[1,2],"UpdateTimes":{"SeasonResult":10},"Friends":{"game":[8]},
        "Invitations":[9],"CharDatas":{"Level":{"1":3},"Exp":{"1":40},"UnlockSkills":{"1":[502]}},
        "SeasonProcessResult":{"HighScore":90,"Rewards":[{"Type":4,"Id":2,"Amount":50}],"Time":20,
        "SubEvents":{"SubEvents":[{"EventName":"NewDay"}]}},
        "BattleStatistics":{"CharUseTimes":{"1":2},"SkinUseTimes":{"101":2},"PlayTimes":2,"WinTimes":1,"LoseTimes":1,
        "MaxKillInGame":5,"TotalKillInGame":7,"MaxDeadInGame":2,"TotalDeadInGame":3,"MaxTimeInGame":95,
        "MinTimeInGame":60,"AverageTimeInGame":77}}
        """;

    public CloudTest()
    {
        Client = new(Cloud.Url);
        (Client.Db.Id, Client.Db.IdCode) = (7, IdCode);
    }

    public ScriptedCloud Cloud { get; } = new();
    public OnlineClient Client { get; }

    /// <summary>
    /// Allows var (client, cloud) = test; the fixture itself must still be kept, since disposing it
    /// is what ends both.
    /// </summary>
    public void Deconstruct(out OnlineClient client, out ScriptedCloud cloud) => (client, cloud) = (Client, Cloud);

    public void Dispose()
    {
        Cloud.Dispose();
        Client.Dispose();
    }
}
