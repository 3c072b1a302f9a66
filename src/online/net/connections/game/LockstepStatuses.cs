/*
 * Drives the game connection from the lockstep channel, first while waiting for the start and then
 * during play. The base status listens to the channel from Initialize to Destroy and polls it on
 * each update. The start callback is expected to call StartGame, which puts the playing status in
 * place of the waiting one.
 */
using Varnhold.Common;
using Varnhold.EcsComponent;

namespace Varnhold.Utility.Network;

/// <summary>A status that is driven by the lockstep channel.</summary>
internal abstract class LockstepStatus(LockstepMessageClient client) : Status
{
    protected LockstepMessageClient Client => client;

    protected override void Initialize() => client.ReceivedEvent += Receive;

    /// <summary>
    /// Poll delivers held messages before it polls the transport, so a start message that came
    /// early arrives on the first update.
    /// </summary>
    protected override void Update() => client.Poll();

    /// <summary>
    /// A replaced status that stayed subscribed would go on receiving messages alongside its
    /// successor.
    /// </summary>
    protected override void Destroy() => client.ReceivedEvent -= Receive;

    protected abstract void Receive(MessageBase message);
}

/// <summary>Waits for the seed and the players.</summary>
internal sealed class WaitingGameStartStatus(LockstepMessageClient client, Action<StartMessage> callback)
    : LockstepStatus(client)
{
    protected override void Receive(MessageBase message)
    {
        if (message is not StartMessage start)
            return;
        // A null player list compares as false and passes on to the callback. Seven players or
        // more end the match before the callback sees them.
        if (start.Players?.Length > PlayerTable.Slots)
        {
            PlayerTable.LogCountError(start.Players.Length);
            ServerController.Instance.GameServerConnector.Abandon();
            return;
        }
        callback(start);
        Log.Info($"Receive start message {start.RandomSeed}");
    }
}

/// <summary>Turns in, commands out.</summary>
internal sealed class PlayingGameStatus(LockstepMessageClient client, int accountId, Lockstep lockstep)
    : LockstepStatus(client)
{
    protected override void Initialize()
    {
        base.Initialize();
        Events.On(MatchEvents.OnCommandReceived, OnCommand);
    }

    protected override void Receive(MessageBase message)
    {
        if (message is TurnMessage turn)
            lockstep.Add(turn);
        else
            Log.Info($"PlayingGameStatus read non-TurnMessage: {message.Type}");
    }

    /// <summary>
    /// The command is only sent. The lockstep is fed here from the server's turns alone.
    /// </summary>
    private void OnCommand(CommandCode code, Command.Vector? move) =>
        Client.Send(
            new CommandMessage(
                new Command
                {
                    Id = accountId,
                    Code = code,
                    Move = move,
                }
            )
        );
}
