using System.Buffers.Binary;
using Varnhold.Common;

namespace Varnhold.Server;

/// <summary>Tells apart the three things that a client may send.</summary>
internal static class Datagram
{
    public const int MostBytes = 4096;

    /// <summary>A <see cref="Request"/>, an <see cref="Acknowledgement"/> or a command; otherwise null.</summary>
    public static object? Read(byte[] payload)
    {
        if (payload.Length < sizeof(int))
            return null;
        try
        {
            // A JSON frame counts the bytes after its count, a lockstep message counts them all.
            var body = payload.AsSpan(sizeof(int));
            return BinaryPrimitives.ReadInt32LittleEndian(payload) == body.Length
                ? ReadJson(body)
                : (MessageSerializer.Deserialize(payload) as CommandMessage)?.Command;
        }
        catch (Exception e) when (e is Refusal or MessageFormatException)
        {
            return null;
        }
    }

    private static object? ReadJson(ReadOnlySpan<byte> json) =>
        Fields.Parse(json) is not { } message
            ? null
            : message.Text("type") switch
            {
                "request" => new Request(message.Text("method"), message.ObjectOrEmpty("data"), message.Text("code")),
                "response" => new Acknowledgement(),
                _ => null,
            };

    /// <summary>A client's answer to one of our pushes. The transport is reliable, so nothing waits for it.</summary>
    public sealed class Acknowledgement;
}
