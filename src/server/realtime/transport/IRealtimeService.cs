using Varnhold.Common;

namespace Varnhold.Server;

/// <summary>What stands behind a gateway. It hears only of connections that have shown a valid token.</summary>
internal interface IRealtimeService
{
    void OnJoined(Connection connection);

    /// <summary>Answers the request, now or later. Throwing a <see cref="Refusal"/> answers it with its code.</summary>
    void OnRequest(Connection connection, Request request);

    void OnCommand(Connection connection, Command command) => connection.Close();

    void OnLeft(Connection connection);
}

/// <summary>A client's JSON request. Its answer repeats the code.</summary>
internal sealed record Request(string Method, Fields Data, string Code);
