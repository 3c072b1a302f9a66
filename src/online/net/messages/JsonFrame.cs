using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Varnhold.Utility.Network;

/// <summary>A JSON message on the wire: a little-endian count of bytes, then that much UTF-8.</summary>
internal static class JsonFrame
{
    private const int CountSize = sizeof(int);

    // Far beyond the longest friend list, and small enough to parse within a frame.
    private const int LargestText = 1 << 20;

    public static byte[] Write(RudpJsonMessage message)
    {
        var text = message.Content;
        var frame = new byte[CountSize + Encoding.UTF8.GetByteCount(text)];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length - CountSize);
        Encoding.UTF8.GetBytes(text, frame.AsSpan(CountSize));
        return frame;
    }

    /// <returns>Null for anything but a well-formed message. A lockstep datagram's count always overruns.</returns>
    public static RudpJsonMessage? Read(ReadOnlySpan<byte> payload)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(payload, out var count))
            return null;
        if (count <= 0 || count > Math.Min(payload.Length - CountSize, LargestText))
            return null;

        var text = Encoding.UTF8.GetString(payload.Slice(CountSize, count));
        Log.Info($"We got: {Secrets.Redact(text)}");
        try
        {
            return RudpJsonMessage.Parse(text);
        }
        catch (JsonException e)
        {
            Log.Exception(e);
            return null;
        }
    }
}
