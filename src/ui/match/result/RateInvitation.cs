namespace Varnhold.UI;

/// <summary>Has the lobby ask for a rating the first time that any hero of an account reaches level 2, and level 10.</summary>
internal static class RateInvitation
{
    public static void OfferAfter(int levelReached)
    {
        var db = AccountManager.Instance.Db;
        var key = FormattableString.Invariant($"{db.Id}_rated");
        if (levelReached is not (2 or 10) || new LoadPreferences().GetInt(key, 0) >= levelReached)
            return;
        db.RateInvite = true;
        var writer = new SavePreferences();
        writer.SetInt(key, levelReached);
        writer.SaveAll();
    }
}
