namespace Varnhold.EcsSystem;

/// <summary>A match's turns as they came over the wire, back to back.</summary>
public static class TurnRecording
{
    /// <exception cref="MessageFormatException">The bytes are not whole turn messages.</exception>
    public static List<TurnMessage> Read(ReadOnlySpan<byte> bytes)
    {
        var turns = new List<TurnMessage>();
        while (!bytes.IsEmpty)
        {
            var message = MessageSerializer.Deserialize(bytes, out var length);
            turns.Add(
                message as TurnMessage ?? throw new MessageFormatException($"Message {turns.Count + 1} is no turn.")
            );
            bytes = bytes[length..];
        }
        return turns;
    }
}
