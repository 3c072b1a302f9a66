/*
 * Pairs responses arriving on a RudpClient with the requests that caused them, by message code.
 * Sending with a result files both in a dictionary before the bytes go out; the response takes the
 * entry out and hands it to the result, which may send the same request again. Requests from the
 * server go to an event instead. No timer runs here, so an unanswered entry stays until
 * ClearDialog.
 */
using Result = Varnhold.Utility.Network.INetworkDialogResult<
    Varnhold.Utility.Network.RudpJsonRequestMessage,
    Varnhold.Utility.Network.RudpJsonResponseMessage
>;

namespace Varnhold.Utility.Network;

/// <summary>The JSON channel of a connection. A request stays pending until it is answered or the channel is cleared.</summary>
internal sealed class RudpJsonMessageClient : INetworkDialog<RudpJsonRequestMessage, RudpJsonResponseMessage>
{
    private readonly Dictionary<string, Dialog> _dialogPool = [];
    private readonly RudpClient _client;

    public RudpJsonMessageClient(RudpClient client)
    {
        _client = client;
        client.ReceivedEvent += OnReceive;
    }

    /// <summary>The server's own requests.</summary>
    public event Action<RudpJsonRequestMessage>? ReceivedEvent;

    /// <summary>Sends a message that awaits no answer.</summary>
    public bool Send(RudpJsonMessage message) => _client.Send(JsonFrame.Write(message));

    public void Send(RudpJsonRequestMessage request, Result result)
    {
        // Filed before sending, so that an answer finds its entry however soon it comes.
        _dialogPool[request.MessageCode] = new(request, result);
        Send(request);
    }

    /// <summary>Answers a request of the server with success.</summary>
    public void Accept(string code, string message, JsonNode? data) =>
        Send(new RudpJsonResponseMessage(ResponseRows.SuccessId, message, data, code));

    public void ClearDialog() => _dialogPool.Clear();

    public void Poll() => _client.Poll();

    private void OnReceive(ReadOnlyMemory<byte> payload)
    {
        switch (JsonFrame.Read(payload.Span))
        {
            case RudpJsonRequestMessage request:
                ReceivedEvent?.Invoke(request);
                break;
            // Remove takes the entry out before Handle runs, so a retry inside Handle can file the
            // same code again. A second copy of a response finds no entry and ends in the log line
            // below.
            case RudpJsonResponseMessage response when _dialogPool.Remove(response.MessageCode, out var dialog):
                dialog.Result.Handle(this, dialog.Request, response);
                break;
            case RudpJsonResponseMessage:
                Log.Info("can't find response action!");
                break;
        }
    }

    private sealed record Dialog(RudpJsonRequestMessage Request, Result Result);
}
