namespace Varnhold.GameCommand;

/// <summary>One call of a cloud function, whose outcome the response policy decides.</summary>
internal abstract class CloudCommand<TReply>(AwsLambda lambda, DataStorage db, string functionName)
    where TReply : Response, new()
{
    protected AwsLambda Lambda => lambda;
    protected DataStorage Db => db;
    protected string FunctionName => functionName;

    /// <summary>False where the player just tries again by hand.</summary>
    protected virtual bool CanRetry => true;

    /// <summary>True where the game can go on without the answer, so the player need not retry for ever.</summary>
    protected virtual bool CanGiveUp => false;

    public virtual void Do() => Send(Body(), new TReply(), Handle);

    protected abstract JsonObject Body();

    protected virtual void Send(JsonObject body, TReply reply, Action<TReply> done) =>
        lambda.InvokeGameFunctionsAsync(functionName, body, reply, done);

    /// <summary>Takes a successful reply into the record. If the reply does not fit, the call has failed after all.</summary>
    protected virtual void Store(TReply reply) { }

    protected virtual void OnSuccess(TReply reply) { }

    protected virtual void OnFail(TReply reply) { }

    protected virtual void Handle(TReply reply) =>
        ErrorHandlerFactory.Create<TReply>(Succeed, Fail, CanRetry ? OnRetry : null).Handle(reply, CanGiveUp);

    /// <summary>Adds the account's id and id code to a body.</summary>
    protected JsonObject Identified(JsonObject body)
    {
        body["Id"] = db.Id;
        body["IdCode"] = db.IdCode;
        return body;
    }

    private void Succeed(TReply reply)
    {
        if (reply.TryRead(() => Store(reply)))
            OnSuccess(reply);
        else
            Handle(reply);
    }

    private void Fail(TReply reply)
    {
        Log.Info($"{GetType().Name} fail");
        OnFail(reply);
    }

    private void OnRetry()
    {
        Log.Info($"{GetType().Name} retry");
        Do();
    }
}

/// <summary>A call made as the signed-in account, whose reply carries the changes to the record's Game group.</summary>
internal abstract class GameDataCommand<TReply>(AwsLambda lambda, DataStorage db, string functionName)
    : CloudCommand<TReply>(lambda, db, functionName)
    where TReply : UpdateDataResponse, new()
{
    protected override JsonObject Body() => Identified([]);

    protected override void Store(TReply reply) =>
        reply.UpdateDataStorage(Db, DataStorage.GroupType.Game, incompleteData: true);
}
