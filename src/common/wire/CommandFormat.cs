/*
 * Turns commands into records and back, for the serializer's command and turn messages. Read takes
 * fields by index and the Write overloads fill the same indexes, so both sides must change
 * together. A record is begun, its fields are noted and written in turn, and End then fills in the
 * size. Null commands and vectors travel as a bare -1 instead of a record.
 */
namespace Varnhold.Common;

/// <summary>A command and its vector as records on the wire.</summary>
internal static class CommandFormat
{
    public static Command? Read(RecordReader record) =>
        record.IsNull
            ? null
            : new Command
            {
                Id = record.Int32(0),
                Code = (CommandCode)record.Int32(1),
                Move = ReadVector(record.Record(2)),
            };

    public static void Write(this RecordWriter writer, Command?[]? commands)
    {
        // The records follow the count back to back, with no offsets. A null array is a count of
        // -1, an empty one a count of 0.
        writer.Write(commands?.Length ?? RecordReader.Null);
        foreach (var command in commands ?? [])
            writer.Write(command);
    }

    public static void Write(this RecordWriter writer, Command? command)
    {
        if (command is null)
        {
            writer.WriteNull();
            return;
        }

        var record = writer.BeginRecord(fieldCount: 3);
        writer.Field(record, 0).Write(command.Id);
        writer.Field(record, 1).Write((int)command.Code);
        writer.Field(record, 2).Write(command.Move);
        writer.End(record);
    }

    private static Command.Vector? ReadVector(RecordReader record) =>
        record.IsNull ? null : new Command.Vector { RawX = record.Int64(0), RawZ = record.Int64(1) };

    private static void Write(this RecordWriter writer, Command.Vector? vector)
    {
        if (vector is null)
        {
            writer.WriteNull();
            return;
        }

        var record = writer.BeginRecord(fieldCount: 2);
        writer.Field(record, 0).Write(vector.RawX);
        writer.Field(record, 1).Write(vector.RawZ);
        writer.End(record);
    }
}
