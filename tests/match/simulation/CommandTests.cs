/*
 * Tests how a turn's commands are thinned out and how a running match obeys them. The first test
 * hands a turn to CommandTrimmer alone and reads the queues it fills. The others send commands
 * into a TestMatch, run a few frames after each Send, and look at position, heading, events or
 * checksum. Heroes are numbered from 1 in match[...], while skill targets count from 0.
 */
namespace Varnhold.Match.Tests;

public sealed class CommandTests
{
    /// <summary>
    /// Above three moves, the first, the one at half the count and the last survive: 900 moves
    /// leave 0, 900 / 2 = 450 and 899.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 0 })]
    [InlineData(2, new[] { 0, 1 })]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(4, new[] { 0, 2, 3 })]
    [InlineData(900, new[] { 0, 450, 899 })]
    public void A_turn_keeps_three_moves_and_the_last_rotation_and_skill(int moves, int[] kept)
    {
        var queues = new CommandComponent { Id = 7 };
        // Each number travels in RawX, so that the survivors can be told apart. The last command
        // belongs to hero 8 and the queues to hero 7, so the last skill kept is ItemSkill3 with
        // number 2, not Skill2 with 3.
        Command?[] turn =
        [
            Numbered(CommandCode.Rotation, 1),
            Numbered(CommandCode.Skill1, 1),
            null,
            .. Enumerable.Range(0, moves).Select(number => Numbered(CommandCode.Direction, number)),
            Numbered(CommandCode.Rotation, 2),
            Numbered(CommandCode.ItemSkill3, 2),
            Numbered(CommandCode.Skill2, 3) with
            {
                Id = 8,
            },
        ];

        new CommandTrimmer().File(turn, queues);

        Assert.Equal(kept, Numbers(queues.MoveCommand));
        Assert.Equal([2, 2], Numbers(queues.RotateCommand.Concat(queues.SkillCommand)));

        static Command Numbered(CommandCode code, int number) =>
            new()
            {
                Id = 7,
                Code = code,
                Move = new() { RawX = number },
            };
        static IEnumerable<int> Numbers(IEnumerable<Command> commands) =>
            commands.Select(command => (int)command.Move!.RawX);
    }

    /// <summary>
    /// The vector gives only a direction, and 30 frames of walking cover 6 units in each case. The
    /// extremes catch arithmetic that overflows, since neither the square of long.MaxValue nor the
    /// negation of long.MinValue fits in a long, and (0, 1) catches a length that rounds down to
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(1L << 32, 0)]
    [InlineData(long.MaxValue, long.MinValue)]
    [InlineData(long.MinValue, 0)]
    [InlineData(65535, 0)]
    [InlineData(-92000, 92000)]
    [InlineData(0, 1)]
    public void A_hero_walks_at_its_own_speed_whatever_the_size_of_the_vector(long rawX, long rawZ)
    {
        using var match = new TestMatch();
        match[1].PlaceAt(0, 0);

        match.Send(
            new Command
            {
                Id = 1,
                Code = CommandCode.Direction,
                Move = new() { RawX = rawX, RawZ = rawZ },
            }
        );
        match.Run(30);
        // The zero vector ends the walk, so the 30 frames after it must add nothing to the 6
        // units.
        match.Send(1, CommandCode.Direction, 0);
        match.Run(30);

        var end = match[1].Position;
        Assert.Equal(6, (double)end.Length(), precision: 4);
        Assert.Equal((Math.Sign(rawX), Math.Sign(rawZ)), (Fixed64.Sign(end.X), Fixed64.Sign(end.Z)));
    }

    [Fact]
    public void A_rotation_stops_the_hero_and_turns_it_at_once()
    {
        using var match = new TestMatch();
        match.Send(1, CommandCode.Direction, 0, 1);
        match.Run(3);
        var stop = match[1].Position;

        match.Send(1, CommandCode.Rotation, -3);
        match.Run(3);

        Assert.Equal(stop, match[1].Position);
        Assert.Equal(-1, (double)match[1].Forward.X, precision: 5);
    }

    [Fact]
    public void A_limited_turn_across_the_seam_goes_the_long_way_round()
    {
        using var match = new TestMatch();
        var direction = match[1].Get<DirectionComponent>();
        match[1].TurnTo(Heading(170));
        direction.AllowRotating(3);
        direction.SetDirection(Heading(-170).Forward);

        match.Run();

        // From 170 to -170 degrees the short way is 20 degrees, through 180. One frame with a
        // limit of 3 gives 170 - 3 = 167 instead of 173.
        Assert.Equal((double)Heading(167).Forward.X, (double)match[1].Forward.X, precision: 4);

        static FixedQuaternion Heading(int degrees) =>
            PhysicsCoordinateChanger.RotateOnXzPlane(FixedMath.ToRadians(degrees));
    }

    [Fact]
    public void A_skill_command_breaks_off_a_preparation_before_starting_its_own()
    {
        using var match = new TestMatch();
        var heard = new List<string>();
        MatchEvents.OnSkillPreparationStart.AddListener((_, slot, target) => heard.Add($"start {slot} at {target}"));
        MatchEvents.OnSkillPreparationCancel.AddListener((_, slot) => heard.Add($"cancel {slot}"));

        match.Send(1, CommandCode.ItemSkill1, -1);
        match.Run(3);
        match.Send(1, CommandCode.ItemSkill3, 4);
        match.Run(3);
        Assert.Same(match[5], match[1].Get<SkillCasterComponent>().Target);
        // Target 6 is one past the last hero's index 5. The running preparation is cancelled all
        // the same, and no new start follows in the expected list.
        match.Send(1, CommandCode.ItemSkill1, 6);
        match.Run(3);

        Assert.Equal(["start 3 at -1", "cancel 3", "start 5 at 4", "cancel 5"], heard);
    }

    [Fact]
    public void Commands_that_mean_nothing_leave_no_mark_on_the_match()
    {
        var vector = new Command.Vector { RawX = long.MaxValue, RawZ = 1 };
        Command?[] nonsense =
        [
            null,
            new() { Id = 1, Code = CommandCode.Direction },
            new() { Id = 1, Code = CommandCode.Rotation },
            new() { Id = 1, Code = CommandCode.Skill1 },
            new()
            {
                Id = 1,
                Code = CommandCode.Skill1,
                Move = vector,
            },
            new()
            {
                Id = 99,
                Code = CommandCode.Direction,
                Move = vector,
            },
            .. ((int[])[0, 2, 3, 48, 257, 512, -1]).Select(code => new Command
            {
                Id = 1,
                Code = (CommandCode)code,
                Move = vector,
            }),
        ];

        // The baseline sends as many nulls as there are nonsense commands, so both matches run the
        // same number of frames and only a command's effect could part their checksums.
        Assert.Equal(ChecksumAfter(nonsense.Select(_ => (Command?)null)), ChecksumAfter(nonsense));

        static uint ChecksumAfter(IEnumerable<Command?> commands)
        {
            using var match = new TestMatch();
            foreach (var command in commands)
            {
                match.Send(command);
                match.Run(3);
            }
            return match.Checksums.Checksum;
        }
    }
}
