/*
 * Keeps friendships, invitations and invite codes in the database, with no state of its own. A
 * friendship is two rows, one for each direction, while an invitation is a single row from sender
 * to recipient. Invite leaves such a row, and Answer deletes it and, on acceptance, writes the
 * friendship. Both run in a transaction, so that their checks and writes belong together.
 */
using System.Security.Cryptography;

namespace Varnhold.Server;

/// <summary>Friendships, open invitations and invite codes.</summary>
internal sealed class FriendStore(Database database)
{
    public const int MostFriends = 100;

    // No 0, O, 1 or I, because the codes are read aloud and typed.
    private const string CodeLetters = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
    /// <summary>
    /// With 32 letters, 8 places give 32^8 = 2^40 possible codes.
    /// </summary>
    private const int CodeLength = 8;

    public List<int> FriendsOf(int id) => database.Ints($"SELECT friend FROM friends WHERE account = {id}");

    public List<int> InvitersOf(int id) =>
        database.Ints($"SELECT sender FROM invitations WHERE recipient = {id} ORDER BY rowid");

    public bool AreFriends(int id, int other) => FriendsOf(id).Contains(other);

    /// <summary>
    /// A code is drawn only when first asked for. The id must be of an existing account, or
    /// RenewCode finds no row to update and keeps trying.
    /// </summary>
    public string CodeOf(int id) => database.Text($"SELECT invite_code FROM accounts WHERE id = {id}") ?? RenewCode(id);

    public string RenewCode(int id)
    {
        while (true)
        {
            var code = RandomNumberGenerator.GetString(CodeLetters, CodeLength);
            // OR IGNORE skips a code that breaks a uniqueness constraint; the count is then 0 and
            // another is drawn.
            if (database.Execute($"UPDATE OR IGNORE accounts SET invite_code = {code} WHERE id = {id}") > 0)
                return code;
        }
    }

    public int? OwnerOf(string code) =>
        database.Int($"SELECT id FROM accounts WHERE invite_code = {code.Trim().ToUpperInvariant()}");

    /// <summary>Leaves an invitation; two players who invite each other are friends at once.</summary>
    public void Invite(int sender, int recipient) =>
        database.Atomically(() =>
        {
            Refusal.Unless(sender != recipient, ResponseCode.InviteSelf);
            Refusal.Unless(
                database.Int($"SELECT id FROM accounts WHERE id = {recipient}") is not null,
                ResponseCode.PlayerNotFound
            );
            Refusal.Unless(!AreFriends(sender, recipient), ResponseCode.AlreadyFriends);
            if (InvitersOf(sender).Contains(recipient))
            {
                // Accepting uses up the other player's invitation, so no second one is left open.
                Answer(sender, recipient, accept: true);
                return;
            }
            // The same limit of 100 also bounds the invitations waiting for one recipient.
            Refusal.Unless(InvitersOf(recipient).Count < MostFriends, ResponseCode.FriendListFull);
            database.Execute($"INSERT OR IGNORE INTO invitations VALUES ({recipient}, {sender})");
        });

    public void Answer(int recipient, int sender, bool accept) =>
        database.Atomically(() =>
        {
            // Deleting comes first, as its row count shows whether there was an invitation to
            // answer.
            var removed = database.Execute(
                $"DELETE FROM invitations WHERE recipient = {recipient} AND sender = {sender}"
            );
            Refusal.Unless(removed > 0, ResponseCode.InvitationGone);
            if (!accept)
                return;
            // The fuller list decides: 99 friends may become 100, but 100 on either side refuses.
            Refusal.Unless(
                Math.Max(FriendsOf(recipient).Count, FriendsOf(sender).Count) < MostFriends,
                ResponseCode.FriendListFull
            );
            database.Execute($"INSERT INTO friends VALUES ({recipient}, {sender}), ({sender}, {recipient})");
        });

    public void Remove(int id, int friend)
    {
        // One statement deletes both directions, so neither player is left with half a friendship.
        var removed = database.Execute(
            $"DELETE FROM friends WHERE (account, friend) IN (VALUES ({id}, {friend}), ({friend}, {id}))"
        );
        Refusal.Unless(removed > 0, ResponseCode.NotFriends);
    }
}
