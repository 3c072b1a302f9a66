namespace Varnhold.Common;

/// <summary>Bytes that are no lockstep message, or a message that has no encoding.</summary>
public sealed class MessageFormatException(string message) : Exception(message);
