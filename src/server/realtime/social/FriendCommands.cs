/*
 * Carries out a player's friend requests through the friend store and shapes the answers. Commands
 * that alter a friendship go through Changed once the store call has returned, so both players'
 * status is refreshed; if that call throws, neither refresh nor answer follows.
 */
namespace Varnhold.Server;

/// <summary>The social commands about friends. Each gives the data of its answer.</summary>
internal sealed class FriendCommands(Backend backend, Parties parties, StatusFeed feed)
{
    private FriendStore Friends => backend.Friends;

    /// <summary>
    /// Reads without changing anything. A party of one counts as none, so same_party is false until
    /// someone else has joined.
    /// </summary>
    public object Describe(int me, int other)
    {
        var data = backend.Accounts.Find(other) ?? throw new Refusal(ResponseCode.PlayerNotFound);
        return new
        {
            Id = other,
            data.Nickname,
            data.AvatarId,
            data.Score,
            data.UnlockCharacters,
            CharDatas = new { data.CharDatas.Level },
            BattleStatistics = new { data.BattleStatistics.WinTimes, data.BattleStatistics.PlayTimes },
            isfriend = Friends.AreFriends(me, other),
            same_party = parties.Of(me)?.Members.Contains(other) ?? false,
        };
    }

    public object GetCode(int me) => new { code = Friends.CodeOf(me) };

    public object RenewCode(int me) => new { code = Friends.RenewCode(me) };

    /// <summary>
    /// Turns the code into its owner's account and goes on as an invitation by id; an unknown code
    /// is refused before the store is asked to invite.
    /// </summary>
    public object InviteByCode(int me, string code) =>
        Invite(me, Friends.OwnerOf(code) ?? throw new Refusal(ResponseCode.InviteCodeUnknown));

    public object Invite(int me, int other)
    {
        Friends.Invite(me, other);
        return Changed(me, other);
    }

    /// <summary>
    /// Declining also refreshes both players, just as accepting does.
    /// </summary>
    public object Answer(int me, int sender, bool accept)
    {
        Friends.Answer(me, sender, accept);
        return Changed(me, sender);
    }

    public object Remove(int me, int friend)
    {
        Friends.Remove(me, friend);
        return Changed(me, friend);
    }

    private object Changed(int me, int other)
    {
        feed.Refresh(me, other);
        return new { vh_id = other };
    }
}
