namespace Varnhold.Account;

/// <summary>The reply to the game log-in: who the player is, and the code that proves it from now on.</summary>
internal sealed class LoginGameResponse : Response
{
    public readonly record struct LoginGameMetadata(int Id, string? IdCode)
    {
        public override string ToString() => $"Account {Id}";
    }

    public LoginGameMetadata Metadata { get; private set; }

    public void UpdateDataStorage(DataStorage record)
    {
        record.Id = Metadata.Id;
        record.IdCode = Metadata.IdCode ?? "";
        new SavePreferences().SetInt(GeneralMapKeys.Id, record.Id);
    }

    protected override void ParseOthers(JsonObject json) =>
        Metadata = json["LoginGameMetadata"] is { } account
            ? new(account.ReadInt("Id", absent: 0), account.ReadOptionalString("IdCode"))
            : default;
}
