using Varnhold.Common;
using Varnhold.EcsSystem;
using PlayerCommand = Varnhold.Common.Command;

namespace Varnhold.Devkit;

/// <summary>
/// Holds a player's commands back for some more turns, as a slow line or a person's reaction does. Without it, what the
/// player chose on seeing a turn's frames counts in the very next turn, the soonest that a networked client manages.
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
