/*
 * Frames a message as a union header and one record, and takes it apart again. Serialize reserves
 * the total length, writes the type and the record, then fills the length in; Deserialize checks
 * length and type before it opens the record. The field indexes in WriteRecord and ReadRecord must
 * agree, since the wire carries no names or types for fields. A null message is just the four
 * bytes of -1.
 */
namespace Varnhold.Common;

/// <summary>Lockstep messages as bytes: the total length, the message's type, then its record; all little-endian.</summary>
public static class MessageSerializer
{
    private const int UnionHeaderSize = 2 * sizeof(int);

    public static byte[] Serialize(MessageBase? message)
    {
        var writer = new RecordWriter();
        if (message is null)
        {
            writer.WriteNull();
            return writer.ToArray();
        }

        // Holds the place of the total length until End(0) patches it. A CommandMessage without a
        // command comes to 24 bytes: 8 of union header, 12 of record header with one offset, and 4
        // for the null command.
        writer.Write(0);
        writer.Write((int)message.Type);
        WriteRecord(writer, message);
        writer.End(0);
        return writer.ToArray();
    }

    /// <summary>Decodes the message at the start of the bytes and ignores whatever follows it.</summary>
    /// <exception cref="MessageFormatException">The bytes are not a message.</exception>
    public static MessageBase? Deserialize(ReadOnlySpan<byte> bytes) => Deserialize(bytes, out _);

    /// <summary>Also tells how many bytes the message took, for streams that hold several back to back.</summary>
    /// <exception cref="MessageFormatException">The bytes are not a message.</exception>
    public static MessageBase? Deserialize(ReadOnlySpan<byte> bytes, out int length)
    {
        length = RecordReader.Int32At(bytes, 0);
        if (length == RecordReader.Null)
        {
            length = sizeof(int);
            return null;
        }

        var union = RecordReader.Slice(bytes, 0, length);
        // Throws for a length under 8, so the cut at UnionHeaderSize below stays within the union.
        var key = RecordReader.Int32At(union, sizeof(int));
        if (!Enum.IsDefined((MessageType)key))
            throw new MessageFormatException(FormattableString.Invariant($"Unknown unionKey type of Union: {key}"));

        var record = new RecordReader(union[UnionHeaderSize..]);
        return record.IsNull ? null : ReadRecord((MessageType)key, record);
    }

    /// <summary>
    /// The last arm stands for Turn, since Deserialize lets only defined types through; a new type
    /// needs an arm of its own.
    /// </summary>
    private static MessageBase ReadRecord(MessageType type, RecordReader record) =>
        type switch
        {
            MessageType.Join => new JoinMessage(record.Int32(0), record.String(1)),
            MessageType.Start => new StartMessage(record.Int32(0), record.Int32Array(1)),
            MessageType.Command => new CommandMessage(CommandFormat.Read(record.Record(0))),
            _ => new TurnMessage((uint)record.Int32(0), record.RecordArray(1, CommandFormat.Read)),
        };

    private static void WriteRecord(RecordWriter writer, MessageBase message)
    {
        // Must match the fields noted below, because the offset table is laid out before them.
        var record = writer.BeginRecord(fieldCount: message is CommandMessage ? 1 : 2);
        switch (message)
        {
            case JoinMessage join:
                writer.Field(record, 0).Write(join.PlayerId);
                writer.Field(record, 1).Write(join.Token);
                break;
            case StartMessage start:
                writer.Field(record, 0).Write(start.RandomSeed);
                writer.Field(record, 1).Write(start.Players);
                break;
            case CommandMessage command:
                writer.Field(record, 0).Write(command.Command);
                break;
            case TurnMessage turn:
                writer.Field(record, 0).Write((int)turn.Turn);
                writer.Field(record, 1).Write(turn.Commands);
                break;
            default:
                throw new MessageFormatException("Unknown subtype of Union:" + message.GetType().FullName);
        }
        writer.End(record);
    }
}
