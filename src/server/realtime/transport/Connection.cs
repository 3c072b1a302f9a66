using System.Buffers.Binary;
using System.Text;
using LiteNetLib;

namespace Varnhold.Server;

/// <summary>
/// One client on one of the real-time ports. Sending only queues, so a slow client delays nobody; inside a database
/// turn, the outbox of a port that writes there holds it until the turn is committed. What is queued counts until the
/// client acknowledges it, and a client with too much unacknowledged is let go rather than be left a message short.
/// </summary>
/// <param name="mostUnacknowledged">How many bytes it may have queued and unacknowledged.</param>
/// <param name="lingering">What the port's closed connections still hold.</param>
internal sealed class Connection(
    NetPeer peer,
    Outbox? outbox,
    Action onSent,
    int mostUnacknowledged,
    Lingering lingering
)
{
    private int _backlog;
    private int _unacknowledged;
    private Action? _onceSent;

    /// <summary>Who this is; null until the token has been accepted.</summary>
    public PlayTicket? Ticket { get; set; }

    public NetPeer Peer => peer;
    public int AccountId => Ticket!.AccountId;
    public string Host => Ticket!.Host;
    public bool IsClosed { get; private set; }

    /// <summary>The client said goodbye, as a game does when it is closed, rather than going quiet.</summary>
    public bool HasHungUp { get; set; }

    /// <summary>When the gateway hangs up, unless the client has by then.</summary>
    public TimeSpan? Deadline { get; set; }

    public void Push(string method, object data) =>
        SendJson(
            new
            {
                method,
                data,
                code = Guid.NewGuid().ToString(),
                type = "request",
            }
        );

    public void Answer(Request request, object? data = null) => Respond(request, ResponseCode.Success, "success", data);

    public void Refuse(Request request, Refusal refusal) => Respond(request, refusal.Code, refusal.Message, null);

    /// <summary>
    /// Has the request handled, which answers it, or answers it with the refusal that the handler throws. Any other
    /// failure is answered as the server's own, and thrown on.
    /// </summary>
    public void Serve(Request request, Action<Connection, Request> handle)
    {
        try
        {
            handle(this, request);
        }
        catch (Refusal refusal)
        {
            Refuse(request, refusal);
        }
        catch
        {
            Refuse(request, new Refusal(ResponseCode.Exception));
            throw;
        }
    }

    /// <summary>The bytes that it has been sent and has not yet acknowledged, which the library holds meanwhile.</summary>
    public int Unacknowledged => Volatile.Read(ref _unacknowledged);

    /// <summary>
    /// Whether its account's or its address's closed connections still hold so much that it is to be sent nothing large
    /// for now. Asked on the real-time thread.
    /// </summary>
    public bool IsHeldBack => lingering.HoldsBack(this);

    public void Send(byte[] datagram) => Send(datagram, answering: null);

    /// <summary>Has the action done, on the library's thread, once the client has acknowledged all it was sent.</summary>
    /// <remarks>One at a time; a connection that closes first never does it.</remarks>
    public void OnceSent(Action then)
    {
        // A full fence between leaving the action and reading the count: otherwise the read may come first, see bytes
        // that the library's thread acknowledges just then, and that thread find no action yet, so neither does it and
        // the catch-up never goes on.
        Interlocked.Exchange(ref _onceSent, then);
        if (Unacknowledged == 0)
            Interlocked.Exchange(ref _onceSent, null)?.Invoke();
    }

    /// <summary>The client has acknowledged a datagram that it was sent. Called on the library's thread.</summary>
    public void Acknowledge(int bytes)
    {
        if (Interlocked.Add(ref _unacknowledged, -bytes) == 0)
            Interlocked.Exchange(ref _onceSent, null)?.Invoke();
    }

    public void Close()
    {
        IsClosed = true;
        // The library keeps the peer, and so this, for a while yet; what was to follow the acknowledgements goes now.
        Volatile.Write(ref _onceSent, null);
        peer.Disconnect();
    }

    /// <summary>Counts, from any thread, what has arrived and is not yet handled, in the gateway's slots.</summary>
    public int AddToBacklog(int change) => Interlocked.Add(ref _backlog, change);

    private void Send(byte[] datagram, Request? answering)
    {
        if (IsClosed || outbox?.TryHold(this, datagram, answering) == true)
            return;
        // The client has gone and the real-time thread has not yet heard: the library would drop it, and so it would
        // never be acknowledged.
        if (peer.ConnectionState != ConnectionState.Connected)
            return;
        // Leaving it out would put a match's stream out of step for good, and holding it would let one slow or silent
        // client grow the server without end; let go, the client comes back and is sent what it missed.
        if (Unacknowledged + datagram.Length > mostUnacknowledged)
        {
            Close();
            return;
        }
        Interlocked.Add(ref _unacknowledged, datagram.Length);
        // The length comes back with the acknowledgement.
        peer.SendWithDeliveryEvent(datagram, 0, DeliveryMethod.ReliableOrdered, datagram.Length);
        onSent();
    }

    private void Respond(Request request, ResponseCode status, string msg, object? data) =>
        SendJson(
            new
            {
                status,
                msg,
                data = data ?? new { },
                code = request.Code,
                type = "response",
            },
            answering: request
        );

    private void SendJson(object message, Request? answering = null)
    {
        var text = Encoding.UTF8.GetBytes(Json.Write(message));
        var frame = new byte[sizeof(int) + text.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, text.Length);
        text.CopyTo(frame, sizeof(int));
        Send(frame, answering);
    }
}
