using Varnhold.Common;
using Varnhold.EcsSystem;
using PlayerCommand = Varnhold.Common.Command;

namespace Varnhold.Devkit;

/// <summary>
/// Holds a player's commands back for some turns, as a connection does: a client sends what its player chose on seeing
/// a turn's frames, and the server can only relay it in a later turn.
/// </summary>
internal sealed class Lag(IOfflinePlayer player, int turns) : IOfflinePlayer
{
    private readonly Queue<List<PlayerCommand>> _sent = new();

    public int Seat => player.Seat;

    public IEnumerable<PlayerCommand> Play()
    {
        var chosen = player.Play().ToList();
        // A button that was pressed is not pressed again before the match has seen the first press.
        var pressed = _sent.SelectMany(turn => turn).Where(IsSkill).Select(command => command.Code).ToHashSet();
        if (chosen.Exists(command => pressed.Contains(command.Code)))
            chosen.RemoveAll(command => command.Code != CommandCode.Direction);
        _sent.Enqueue(chosen);
        return _sent.Count > turns ? _sent.Dequeue() : [];
    }

    private static bool IsSkill(PlayerCommand command) => (command.Code & CommandCode.SkillMask) != 0;
}
