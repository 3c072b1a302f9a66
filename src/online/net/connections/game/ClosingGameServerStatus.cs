/*
 * Sends one game_result command when the status starts, built from the stage, score and checksum
 * components, and runs the callback on success. A failed reply is only logged and the callback
 * does not run.
 */
using Varnhold.EcsComponent;

namespace Varnhold.Utility.Network;

/// <summary>Reports how the match ended on this client, for the server to compare with the others.</summary>
internal sealed class ClosingGameServerStatus(RudpJsonMessageClient client, Action callback) : Status
{
    protected override void Initialize() => new GameResult(client, callback).Do();

    /// <summary>
    /// Unlike a JsonStatus, this one does not subscribe to ReceivedEvent, so it has to poll the
    /// channel itself.
    /// </summary>
    protected override void Update() => client.Poll();

    private sealed class GameResult(RudpJsonMessageClient client, Action callback)
        : ServerCommand(client, "game_result")
    {
        protected override JsonObject Data()
        {
            var stage = Contexts.Stage.AddUnique<StageDataComponent>();
            var score = Contexts.Stage.AddUnique<ScoreComponent>();
            var detail = new JsonObject();
            foreach (var player in stage.Players)
            {
                // Scores are looked up by CommandId but reported under Id. A player with 3 kills
                // and no death entry gets kill_num 3 and death_num 0, so a missing entry does not
                // throw.
                detail[player.Id] = new JsonObject
                {
                    ["kill_num"] = score.KillingCount.GetValueOrDefault(player.CommandId),
                    ["death_num"] = score.DeathCount.GetValueOrDefault(player.CommandId),
                };
            }

            var data = new JsonObject
            {
                ["is_win"] = stage.GetGameResult(),
                ["crc"] = Contexts.Default.AddUnique<ChecksumComponent>().Checksum,
                ["end_frames"] = stage.EndFrames,
                ["detail"] = detail,
            };
            Log.Info($"[GameResultRequest] Send to server: {data.ToText()}");
            return data;
        }

        protected override void OnSuccess(RudpJsonResponseMessage response)
        {
            Log.Info("GameResult success");
            callback();
        }

        protected override void OnFail(RudpJsonResponseMessage response) => Log.Info("GameResult fail");
    }
}
