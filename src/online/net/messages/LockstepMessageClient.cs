using Varnhold.Common;

namespace Varnhold.Utility.Network;

/// <summary>The lockstep channel, which shares the game connection with the JSON one and skips what it cannot parse.</summary>
internal sealed class LockstepMessageClient
{
    private readonly Queue<MessageBase> _backlog = new();
    private readonly RudpClient _client;
    private bool _holding;

    public LockstepMessageClient(RudpClient client)
    {
        _client = client;
        client.ReceivedEvent += OnReceive;
    }

    public event Action<MessageBase>? ReceivedEvent;

    /// <summary>
    /// Keeps what arrives until somebody listens. The server starts the match on its own clock, and a client whose
    /// hero pick is still on screen must miss neither the start nor a turn.
    /// </summary>
    public void HoldUntilHeard()
    {
        _backlog.Clear();
        _holding = true;
    }

    public bool Send(MessageBase message)
    {
        try
        {
            return _client.Send(MessageSerializer.Serialize(message));
        }
        catch (MessageFormatException)
        {
            return false;
        }
    }

    public void Poll()
    {
        DeliverBacklog();
        _client.Poll();
    }

    private static MessageBase? Parse(ReadOnlySpan<byte> payload)
    {
        try
        {
            return MessageSerializer.Deserialize(payload);
        }
        catch (MessageFormatException)
        {
            return null;
        }
    }

    private void OnReceive(ReadOnlyMemory<byte> payload)
    {
        if ((_holding || ReceivedEvent is not null) && Parse(payload.Span) is { } message)
            _backlog.Enqueue(message);
        DeliverBacklog();
    }

    private void DeliverBacklog()
    {
        // The listener is read anew each time: the start message hands the channel to the next status.
        while (ReceivedEvent is { } listener && _backlog.TryDequeue(out var message))
        {
            _holding = false;
            listener(message);
        }
    }
}
