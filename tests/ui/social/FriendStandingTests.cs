/*
 * Checks what a friend's row offers and says: whether to invite or join, from both parties' sizes
 * and the friend's status, and how long ago an offline friend was seen. The first needs just a
 * SocialManager, the second a client whose clock stands still.
 */
using Microsoft.Extensions.Time.Testing;
using Varnhold.Social;
using Varnhold.Tests.Support;

namespace Varnhold.UI.Tests;

public sealed class FriendStandingTests
{
    /// <summary>
    /// A party holds three. With two on my side an online friend still fits, but a party of two
    /// does not, since 2 + 2 is more than 3.
    /// </summary>
    [Theory]
    [InlineData(0, PlayerStatus.ONLINE, 0, "Invite")]
    [InlineData(1, PlayerStatus.ONLINE, 1, "Invite")]
    [InlineData(0, PlayerStatus.IN_PARTY, 2, "Join")]
    [InlineData(0, PlayerStatus.IN_PARTY, 3, "None")]
    [InlineData(2, PlayerStatus.ONLINE, 0, "Invite")]
    [InlineData(2, PlayerStatus.IN_PARTY, 2, "None")]
    [InlineData(3, PlayerStatus.ONLINE, 0, "None")]
    [InlineData(0, PlayerStatus.MATCHING, 2, "None")]
    [InlineData(0, PlayerStatus.BATTLING, 0, "None")]
    [InlineData(0, PlayerStatus.OFFLINE, 0, "None")]
    public void A_party_is_offered_only_where_there_is_room(int mine, string status, int theirs, string offer)
    {
        var social = new SocialManager();
        // My party takes the ids from 1 up to 3 at most, so the friend, 9, is not in it.
        social.UpdateParty([.. Enumerable.Range(1, mine).Select(id => new Player { Id = id })]);
        var friend = new Player
        {
            Id = 9,
            Status = status,
            MemberCount = theirs,
        };

        Assert.Equal(offer, FriendStanding.OfferFor(friend, social).ToString());
    }

    /// <summary>
    /// Units are cut, not rounded: 3 h 59 min is 3 h. A login later than the clock, here by 5
    /// minutes, gives no negative time. The no-break space keeps number and unit on one line.
    /// </summary>
    [Theory]
    [InlineData(26 * 60, "Last seen 1\u00A0d ago")]
    [InlineData(3 * 60 + 59, "Last seen 3\u00A0h ago")]
    [InlineData(59, "Last seen 59\u00A0min ago")]
    [InlineData(-5, "Just went offline")]
    public void An_absence_is_told_in_its_largest_unit(int minutes, string text)
    {
        using var client = new TestClient();
        client.Scope.Set<TimeProvider>(new FakeTimeProvider(DateTimeOffset.FromUnixTimeSeconds(1_000_000)));
        var friend = new Player { Status = PlayerStatus.OFFLINE, LastLoginTime = 1_000_000 - minutes * 60 };

        Assert.Equal(text, FriendStanding.Describe(friend));
    }
}
