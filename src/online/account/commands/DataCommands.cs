namespace Varnhold.GameCommand;

/// <summary>Replaces the whole Game group with the server's.</summary>
internal class GetGameData(AwsLambda lambda, DataStorage db, Action<bool> callback)
    : GameDataCommand<UpdateDataResponse>(lambda, db, "VH_get_game_data")
{
    protected override void Store(UpdateDataResponse reply) =>
        reply.UpdateDataStorage(Db, DataStorage.GroupType.Game, incompleteData: false);

    protected override void OnSuccess(UpdateDataResponse reply) => callback(true);

    protected override void OnFail(UpdateDataResponse reply) => callback(false);
}

/// <summary>The same when the player has not asked for it, so that a failure shows no box.</summary>
internal sealed class GetGameDataQuietly(AwsLambda lambda, DataStorage db, Action<bool> callback)
    : GetGameData(lambda, db, callback)
{
    protected override void Handle(UpdateDataResponse reply)
    {
        if (reply.ResponseType == Response.Type.Success)
            base.Handle(reply);
        else
            OnFail(reply);
    }
}

/// <summary>Has the server bring the account up to date: a new day, a settled season.</summary>
internal sealed class UpdateAndRepairData(AwsLambda lambda, DataStorage db, Action<bool> callback)
    : GameDataCommand<UpdateDataResponse>(lambda, db, "VH_data_update_repair")
{
    protected override void OnSuccess(UpdateDataResponse reply) => callback(true);

    protected override void OnFail(UpdateDataResponse reply) => callback(false);
}

/// <summary>Fetches the rewards of the match just played.</summary>
internal sealed class GetBattleResult(AwsLambda lambda, DataStorage db, Action<BattleResultResponse?> callback)
    : GameDataCommand<BattleResultResponse>(lambda, db, "VH_GetBattleResult")
{
    protected override void OnSuccess(BattleResultResponse reply) => callback(reply);

    protected override void OnFail(BattleResultResponse reply) => callback(null);
}
