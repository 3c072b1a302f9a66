namespace Varnhold.Utility.SocialAccount;

/// <summary>Keeps the guest's credentials in the protected storage, which may be locked at any moment.</summary>
internal static class GuestVault
{
    public static bool TryLoad(DataStorage record) =>
        Try(() =>
            DataStorageTransfer.LoadGroupToDatastorage(
                record,
                new LoadSecurePreferences(),
                DataStorage.GroupType.GuestAccount,
                handleKeyNotFound: true
            )
        );

    /// <summary>Tells the player when it fails.</summary>
    public static bool TrySave(DataStorage record)
    {
        var saved = Try(record.StoreGuestAccount);
        if (!saved)
            ShowUnavailable();
        return saved;
    }

    public static void Clear(DataStorage record)
    {
        record.GuestUsername = record.GuestPassword = null;
        record.GuestIdToken = record.GuestAccessToken = record.GuestRefreshToken = null;
        TrySave(record);
    }

    public static void ShowUnavailable() =>
        GlobalScene.GetInstance().ShowOkMessage(StringDefine.SYSTEM_MESSAGE, OnlineStrings.ProtectedStorageUnavailable);

    /// <returns>False, after a warning in the log, when the protected storage refuses.</returns>
    public static bool Try(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (SecretStoreException e)
        {
            Log.Warning($"The protected storage is unavailable: {e.Message}");
            return false;
        }
    }
}
