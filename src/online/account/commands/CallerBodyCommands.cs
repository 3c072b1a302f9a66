namespace Varnhold.GameCommand;

/// <summary>Changes the avatar, the nickname or the seen times.</summary>
internal sealed class ChangeSetting(
    AwsLambda lambda,
    DataStorage db,
    JsonObject changes,
    Action<BattleResultResponse>? callback
) : GameDataCommand<BattleResultResponse>(lambda, db, "VH_ChangeSetting")
{
    protected override bool CanRetry => false;

    protected override JsonObject Body() => Identified(changes);

    protected override void OnSuccess(BattleResultResponse reply) => callback?.Invoke(reply);
}

/// <summary>A command of the GM tool.</summary>
internal sealed class GMCommand(
    AwsLambda lambda,
    DataStorage db,
    JsonObject command,
    Action<UpdateDataResponse>? callback
) : GameDataCommand<UpdateDataResponse>(lambda, db, "VH_gm_command")
{
    protected override bool CanRetry => false;

    protected override JsonObject Body() => Identified(command);

    // Never through the combined entry, so that a deployment can leave this function out.
    protected override void Send(JsonObject body, UpdateDataResponse reply, Action<UpdateDataResponse> done) =>
        Lambda.InvokeAsync(FunctionName, body.ToText(), reply, done);

    protected override void OnSuccess(UpdateDataResponse reply) => callback?.Invoke(reply);
}

/// <summary>Sends a bug report.</summary>
internal sealed class BugLogger(AwsLambda lambda, DataStorage db, JsonObject report)
    : CloudCommand<LogReportResponse>(lambda, db, "VH_BugLogger")
{
    protected override JsonObject Body() => Identified(report);

    // The player never asked for the report, so its failure shows no second box and closes nobody's loading panel.
    protected override void Handle(LogReportResponse reply) => ErrorHandlerFactory.GetId(reply);
}
