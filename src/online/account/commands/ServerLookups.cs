/*
 * Sends a look-up through the message client and hands the parsed reply to the subclass. Do builds
 * the request and passes itself as the receiver of the result, which comes back in OnSuccess or
 * OnFail. A message that arrives but cannot be read is turned into a failure too. The subclasses
 * supply the function's name, what to deliver, and whether the region is sent or the combined
 * entry is used.
 */
namespace Varnhold.GameCommand;

/// <summary>Asks a cloud function where a real-time server is. A look-up that fails delivers nothing.</summary>
internal abstract class ServerLookup<TReply>(LambdaMessageClient client, DataStorage db, string name)
    : ErrorHandledNetworkResult<LambdaRequestMessage, LambdaResponseMessage>
    where TReply : Response, new()
{
    /// <summary>
    /// Optional, and set when the object is created. It is how a caller learns of a failure,
    /// because the subclasses' callbacks run only from Deliver.
    /// </summary>
    public Action? Failed { get; init; }

    protected virtual bool SendsRegion => true;

    protected virtual bool CanBeCombined => true;

    public void Do()
    {
        // The keys here are id and id_code, unlike the Id and IdCode that CloudCommand puts into
        // its bodies.
        var body = new JsonObject { ["id"] = db.Id, ["id_code"] = db.IdCode };
        if (SendsRegion)
            body["region"] = ConfigManager.TestConfig.DefaultRegion.ToServerRegionString();

        // Both the subclass and the configuration must allow combining. If they do, the request
        // goes to the shared GameFunctions entry and the body names the function; if not, the
        // prefix plus the name is called directly and the body carries no name.
        var combined = CanBeCombined && ConfigManager.LambdaServerConfig.UseCombineLambda;
        if (combined)
            body[AwsLambda.FunctionNameKey] = name;
        client.Send(new(combined ? AwsLambda.GameFunctions : AwsLambda.FunctionPrefix + name, body), this);
    }

    /// <summary>
    /// Called only after the reply has been read successfully, so an override can use its fields
    /// without checking for failure.
    /// </summary>
    protected abstract void Deliver(TReply reply);

    protected override void OnSuccess(LambdaResponseMessage message)
    {
        var reply = new TReply();
        // Success here means only that a message came back; its text, or the exception that came
        // with it, has still to be parsed into the reply.
        if (reply.TryRead(() => reply.Parse(message.Response.SourceString, message.Response.SourceException)))
        {
            Log.Info($"{name} success");
            Deliver(reply);
        }
        else
        {
            // Lets the shared error policy deal with the unreadable reply. No retry is offered,
            // and the failure handler leads to OnFail, so Failed is raised as it is for a failed
            // message.
            ErrorHandlerFactory.Create<Response>(null, _ => OnFail(message), null).Handle(reply);
        }
    }

    protected override void OnFail(LambdaResponseMessage message)
    {
        Log.Info($"{name} fail");
        Failed?.Invoke();
    }
}

/// <summary>Asks whether the account is still in a running game.</summary>
internal sealed class InstantServerSync(
    LambdaMessageClient client,
    DataStorage db,
    Action<bool, InstantServerSyncResponse.ServerInfoMetadata> callback
) : ServerLookup<InstantServerSyncResponse>(client, db, "InstantServerSync")
{
    protected override bool SendsRegion => false;

    /// <summary>
    /// Also called when no game is running: the first argument is then false, and the metadata is
    /// passed on just as it was read.
    /// </summary>
    protected override void Deliver(InstantServerSyncResponse reply) => callback(reply.IsInGame, reply.Metadata);
}

/// <summary>Asks for the social and the search server.</summary>
internal sealed class GeneralServerInfo(
    LambdaMessageClient client,
    DataStorage db,
    Action<GeneralServerInfoResponse.ServerInfoMetadata, GeneralServerInfoResponse.ServerInfoMetadata> callback
) : ServerLookup<GeneralServerInfoResponse>(client, db, "GeneralServerInfo")
{
    /// <summary>
    /// Both servers come from one reply, the social one first; the two arguments have the same
    /// type, so the compiler would not notice a swap.
    /// </summary>
    protected override void Deliver(GeneralServerInfoResponse reply) =>
        callback(reply.SocialServerData, reply.SearchServerData);
}

/// <summary>Asks for the search server alone.</summary>
internal sealed class SearchServerInfoV2(
    LambdaMessageClient client,
    DataStorage db,
    Action<SearchServerInfoResponse.ServerInfoMetadata> callback
) : ServerLookup<SearchServerInfoResponse>(client, db, "SearchServerInfo")
{
    /// <summary>
    /// Keeps this look-up on its own function even when the configuration turns combining on.
    /// </summary>
    protected override bool CanBeCombined => false;

    protected override void Deliver(SearchServerInfoResponse reply) => callback(reply.Metadata);
}
