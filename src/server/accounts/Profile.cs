using System.Text;
using System.Text.RegularExpressions;
using Varnhold.Engine;

namespace Varnhold.Server;

/// <summary>The parts of an account that its player sets.</summary>
internal static partial class Profile
{
    private const int MostNicknameBytes = 15;
    private const string SeasonResultSeen = "SeasonResult";

    public static void Apply(Ledger ledger, Fields settings)
    {
        if (settings.Has("AvatarId"))
            ChooseAvatar(ledger.Data, settings.Int("AvatarId"));
        if (settings.Has("Nickname"))
            Rename(ledger, settings.Text("Nickname"));
        if (settings.ObjectOrEmpty("UpdateTimes").Has(SeasonResultSeen))
            MarkSeasonSeen(ledger.Data);
    }

    /// <summary>Letters, digits and underscores, and nothing else.</summary>
    [GeneratedRegex(@"^\w+\z")]
    public static partial Regex NamePattern { get; }

    private static void ChooseAvatar(PlayerData data, int avatarId)
    {
        Refusal.Unless(data.UnlockAvatars.Contains(avatarId), ResponseCode.AvatarLocked);
        data.AvatarId = avatarId;
    }

    // A name may not hold a letter that draws nothing even beside others, since it would look like the name without it,
    // and could pass for another player's.
    private static void Rename(Ledger ledger, string nickname)
    {
        Refusal.Unless(
            NamePattern.IsMatch(nickname)
                && !InvisibleLetters.AreIn(nickname)
                && Encoding.UTF8.GetByteCount(nickname) <= MostNicknameBytes,
            ResponseCode.InvalidNickname
        );
        var data = ledger.Data;
        if (data.ChangeNameTimes > 0)
        {
            // The same request sent again must not be charged again.
            if (nickname == data.Nickname)
                return;
            ledger.Pay(CurrencyId.Diamond, ledger.Rules.Settings.ChangeNameDiamond, ResponseCode.RenameUnaffordable);
        }
        data.Nickname = nickname;
        data.ChangeNameTimes++;
    }

    // The client shows a result until the time seen is later than the result's. Its own clock may be off in either
    // direction, so what is kept is the moment just after the result that it has seen.
    private static void MarkSeasonSeen(PlayerData data)
    {
        if (data.SeasonProcessResult?["Time"] is { } settled)
            data.UpdateTimes[SeasonResultSeen] = settled.GetValue<long>() + 1;
    }
}
