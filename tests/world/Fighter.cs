using Varnhold.Utility;

namespace Varnhold.Tests.Support;

/// <summary>A player without tactics, at the keyboard: runs at the nearest enemy and uses every skill.</summary>
/// <param name="reach">How near the enemy must be for a skill to be used.</param>
public sealed class Fighter(TestPlayer player, float reach = 6)
{
    private const float SecondsPerMove = 0.25f;

    private static readonly Key[] Skills = [Key.Space, Key.Q, Key.Space, Key.E];

    private readonly HashSet<Key> _held = [];
    private int _casts;

    /// <summary>Plays for so long, or to the end of the match, and lets go of the keys.</summary>
    public void Fight(float seconds)
    {
        for (var left = seconds; left > 0 && !player.HasFinishedMatch; left -= SecondsPerMove)
        {
            Act();
            player.Wait(SecondsPerMove);
        }
        foreach (var key in _held.ToList())
            Hold(key, false);
    }

    /// <summary>Makes one decision and keeps its keys held, so that several fighters can take turns.</summary>
    public void Act()
    {
        var (across, down) = player.Read(WayToEnemy);
        Hold(Key.D, across > 1);
        Hold(Key.A, across < -1);
        Hold(Key.S, down > 1);
        Hold(Key.W, down < -1);
        if (float.Hypot(across, down) < reach)
            player.Press(Skills[_casts++ % Skills.Length]);
    }

    private static (float Across, float Down) WayToEnemy()
    {
        if (
            StageEntitiesHelper.GetPlayerEntity() is not { } hero
            || StageEntitiesHelper.FindClosestEnemy(hero, maxDist: 1000, seeEnemyInDune: true) is not { } enemy
        )
            return default;
        var way = enemy.Position - hero.Position;
        return ((float)way.X, (float)way.Z);
    }

    private void Hold(Key key, bool isHeld)
    {
        if (isHeld && _held.Add(key))
            player.KeyDown(key);
        else if (!isHeld && _held.Remove(key))
            player.KeyUp(key);
    }
}
