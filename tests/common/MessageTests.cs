/*
 * Holds the serializer to its exact byte layout, to round trips and to one kind of failure. Words
 * builds messages by hand from 32-bit integers, while Samples supplies real ones with their
 * encoded lengths. The round trip uses the samples as they are, and the mangling test damages
 * copies of them.
 */
using System.Runtime.InteropServices;
using static Varnhold.Common.MessageSerializer;

namespace Varnhold.Common.Tests;

public sealed class MessageTests
{
    /// <summary>
    /// RawX has a bit only in its upper half, so swapped or lost halves of the 64-bit value would
    /// show.
    /// </summary>
    private static readonly Command Walk = new()
    {
        Id = 7,
        Code = CommandCode.Direction,
        Move = new() { RawX = 1L << 32 },
    };

    /// <summary>
    /// Lengths are in bytes. "tökén" is 7 bytes in UTF-8, so its message is 32 + 7 = 39. A command
    /// with a move takes 60, so two make 32 + 120 = 152, while a null one takes 4, giving 32 + 4 +
    /// 60 = 96.
    /// </summary>
    private static readonly (MessageBase? Message, int Length)[] Samples =
    [
        (null, 4),
        (new JoinMessage(3, "tökén"), 39),
        (new JoinMessage(3, ""), 32),
        (new JoinMessage(3, null), 32),
        (new StartMessage(-5, [1, 2, 3, 4, 5, 6]), 56),
        (new CommandMessage(Walk with { Move = null }), 52),
        (new CommandMessage(null), 24),
        (new TurnMessage(uint.MaxValue, [Walk, Walk with { Id = 8 }]), 152),
        (new TurnMessage(2, [null, Walk]), 96),
        (new TurnMessage(1, []), 32),
        (new TurnMessage(1, null), 32),
    ];

    [Fact]
    public void A_command_is_laid_out_byte_for_byte()
    {
        // The message is 80 bytes of kind 2, and its table of 72 starts at the third word. A table
        // holds its size, its last field index and an offset per field, counted from the table's
        // own start. Offset 12 leads to the command of 60 bytes, whose offsets 20, 24 and 28 lead
        // to 7, 1 and the move of 32 bytes.
        var bytes = Words(80, 2, 72, 0, 12, 60, 2, 20, 24, 28, 7, 1, 32, 1, 16, 24, 0, 1, 0, 0);

        Assert.Equal(bytes, Serialize(new CommandMessage(Walk)));
        Assert.Equal(Walk, Assert.IsType<CommandMessage>(Deserialize(bytes)).Command);
    }

    [Fact]
    public void Every_message_comes_back_as_it_went_whatever_follows_it()
    {
        foreach (var (message, length) in Samples)
        {
            // The two extra bytes must be neither counted in the length taken nor read as part of
            // the message.
            var decoded = Deserialize([.. Serialize(message), 0xFF, 0x01], out var taken);

            Assert.Equal(length, taken);
            Assert.Equal(message?.Type, decoded?.Type);
            Assert.Equivalent(message, decoded, strict: true);
        }
    }

    [Fact]
    public void Absent_fields_take_their_defaults()
    {
        // The last index is 0, so the table has only the seed, at offset 12, and the players stay
        // null.
        var shortTable = Assert.IsType<StartMessage>(Deserialize(Words(24, 1, 16, 0, 12, 99)));
        // Here both fields are listed, but offset 0 marks the seed as absent. Offset 16 leads to a
        // count of 1 and the player 42.
        var zeroOffset = Assert.IsType<StartMessage>(Deserialize(Words(32, 1, 24, 1, 0, 16, 1, 42)));

        Assert.Equal((99, null), (shortTable.RandomSeed, shortTable.Players));
        Assert.Equal((0, 42), (zeroOffset.RandomSeed, zeroOffset.Players!.Single()));
    }

    [Fact]
    public void Unknown_kinds_of_message_are_named()
    {
        Assert.Equal(
            "Unknown unionKey type of Union: 7",
            Assert.Throws<MessageFormatException>(() => Deserialize(Words(16, 7, 8, -1))).Message
        );
        Assert.Equal(
            "Unknown subtype of Union:" + typeof(Stranger).FullName,
            Assert.Throws<MessageFormatException>(() => Serialize(new Stranger())).Message
        );
    }

    [Theory]
    [InlineData(MessageType.Join, 50_000_000)]
    [InlineData(MessageType.Start, 10_000_000)]
    [InlineData(MessageType.Turn, 50_000_000)]
    [InlineData(MessageType.Turn, -2)]
    public void A_count_that_the_bytes_cannot_hold_fails_before_anything_is_made_for_it(MessageType type, int count)
    {
        // The count is the last word, with no elements behind it.
        var bytes = Words(32, (int)type, 24, 1, 16, 20, 1, count);
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<MessageFormatException>(() => Deserialize(bytes));
        // The exception itself takes some memory, hence the allowance. Ten million players of 4
        // bytes would take 40 MB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    [Fact]
    public void Mangled_messages_decode_or_fail_in_the_one_expected_way()
    {
        var random = new System.Random(1);
        int[] awkward = [0, -1, -2, 1, 4, 8, int.MaxValue, int.MinValue, int.MaxValue - 3, 1 << 30];
        for (var round = 0; round < 20_000; round++)
        {
            var bytes = Serialize(Samples[round % Samples.Length].Message);
            // The words are a view of the same array, so writing one changes the message itself.
            var words = MemoryMarshal.Cast<byte, int>(bytes.AsSpan());
            words[random.Next(words.Length)] = random.Next(2) == 0 ? random.GetItems(awkward, 1)[0] : random.Next(99);
            if (random.Next(3) == 0)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // One message in eight is also cut short, possibly to nothing.
            var received = random.Next(8) == 0 ? bytes[..random.Next(bytes.Length)] : bytes;

            var failure = Record.Exception(() => Deserialize(received));

            Assert.True(failure is null or MessageFormatException, $"{Convert.ToHexString(received)}: {failure}");
        }
    }

    private static byte[] Words(params int[] words) => MemoryMarshal.AsBytes(words.AsSpan()).ToArray();

    /// <summary>
    /// It claims a known Type, so the failure shows that the serializer goes by the class.
    /// </summary>
    private sealed class Stranger : MessageBase
    {
        public override MessageType Type => MessageType.Join;
    }
}
