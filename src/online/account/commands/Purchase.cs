namespace Varnhold.GameCommand;

/// <summary>Buys a row of the store with in-game currency.</summary>
internal sealed class Purchase(
    AwsLambda lambda,
    DataStorage db,
    int orderId,
    int costChoose,
    Action<ServerEventResponse> callback
) : GameDataCommand<ServerEventResponse>(lambda, db, "VH_Purchase")
{
    // The same on every retry, so that a purchase whose reply was lost is not paid for twice.
    private readonly Guid _requestId = Guid.NewGuid();

    protected override bool CanGiveUp => true;

    protected override JsonObject Body()
    {
        var body = base.Body();
        body["OrderId"] = orderId;
        body["CostChoose"] = costChoose;
        return body;
    }

    protected override void Send(JsonObject body, ServerEventResponse reply, Action<ServerEventResponse> done) =>
        Lambda.InvokeGameFunctionsAsync(FunctionName, body, reply, done, _requestId);

    protected override void OnSuccess(ServerEventResponse reply) => callback(reply);

    protected override void OnFail(ServerEventResponse reply) => callback(reply);
}
