namespace Varnhold.GameCommand;

/// <summary>Fetches the guest's tokens. A claim without a user name makes a new guest account.</summary>
/// <param name="isRefresh">Whether the claim is itself the answer to an expired token.</param>
internal sealed class ClaimToken(AwsLambda lambda, DataStorage db, Action<bool> callback, bool isRefresh = false)
    : CloudCommand<UpdateDataResponse>(lambda, db, "VH_claim_token")
{
    protected override JsonObject Body()
    {
        if (string.IsNullOrEmpty(Db.GuestPassword))
            Db.GuestPassword = Guid.NewGuid().ToString();

        var body = new JsonObject();
        if (!string.IsNullOrEmpty(Db.GuestUsername))
            body["Username"] = Db.GuestUsername;
        body["Password"] = Db.GuestPassword;
        return body;
    }

    protected override void Handle(UpdateDataResponse reply)
    {
        // The policy would start a refresh inside this one, and each would end in a box of its own.
        if (isRefresh && reply.ResponseId == ResponseRows.IdOf(ResponseRows.TokenExpired))
            callback(false);
        else
            base.Handle(reply);
    }

    protected override void Store(UpdateDataResponse reply) =>
        reply.UpdateDataStorage(Db, DataStorage.GroupType.GuestAccount, incompleteData: true);

    // Playing on as a guest whose password could not be kept would lose the account at the next start.
    protected override void OnSuccess(UpdateDataResponse reply) => callback(GuestVault.TrySave(Db));

    protected override void OnFail(UpdateDataResponse reply) => callback(false);
}
