/*
 * Turns what the controls want into match commands and dispatches them through
 * MatchEvents.OnCommandReceived as raw fixed-point pairs. Screen directions are first brought to
 * length one and their y is negated, so (3, 4) leaves as x 0.6 and z -0.8.
 */
using Varnhold.Common;
using Varnhold.Physics;

namespace Varnhold.UI;

/// <summary>The commands that the controls send. Directions are as on the screen: x to the right and y up.</summary>
internal static class MatchCommands
{
    /// <summary>
    /// Anything shorter counts as zero, since normalizing a zero vector would give NaN.
    /// </summary>
    private const float Shortest = 0.00001f;

    private static ReadOnlySpan<CommandCode> SkillCodes =>
        [
            CommandCode.Skill1,
            CommandCode.Skill2,
            CommandCode.Skill3,
            CommandCode.ItemSkill1,
            CommandCode.ItemSkill2,
            CommandCode.ItemSkill3,
        ];

    /// <summary>The zero direction stops the hero.</summary>
    public static void Walk(Vector2 direction) => TriggerCommandEvent(CommandCode.Direction, direction);

    public static void Face(Vector2 direction) => TriggerCommandEvent(CommandCode.Rotation, direction);

    /// <summary>
    /// The heading is already in match coordinates, so it is sent without a flip or normalizing.
    /// </summary>
    public static void Face(FixedVector3 heading) => TriggerCommandEvent(CommandCode.Rotation, heading.X, heading.Z);

    /// <summary>
    /// The slot, 0 to 5, picks the code; the target travels in the x field.
    /// </summary>
    public static void SendSkillCommand(int slot, int target) => TriggerCommandEvent(SkillCodes[slot], target, 0);

    private static void TriggerCommandEvent(CommandCode code, Vector2 direction)
    {
        var unit = direction.Length() < Shortest ? Vector2.Zero : Vector2.Normalize(direction);
        TriggerCommandEvent(code, (Fixed64)unit.X, -(Fixed64)unit.Y);
    }

    private static void TriggerCommandEvent(CommandCode code, Fixed64 x, Fixed64 z) =>
        MatchEvents.OnCommandReceived.Dispatch(code, new Command.Vector { RawX = x.RawValue, RawZ = z.RawValue });
}
