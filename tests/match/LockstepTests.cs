/*
 * Checks how Lockstep turns received turn messages into frames that may be run, how it catches up,
 * and what it logs when no turn arrives. The tests add messages, then call Read until it refuses
 * or a set number of times.
 */
using Varnhold.Tests.Support;

namespace Varnhold.Match.Tests;

public sealed class LockstepTests
{
    private readonly Lockstep _lockstep = new();

    [Fact]
    public void Each_turn_grants_three_frames_and_hands_its_commands_to_the_first()
    {
        Command[] commands = [new() { Id = 7 }];
        _lockstep.Add(new(2, commands));
        _lockstep.Add(new(3));
        _lockstep.Add(new(1, [new() { Id = 99 }]));
        List<Command?[]?> frames = [];

        while (_lockstep.Read(out var granted))
            frames.Add(granted);

        // Turn 3 grants nine frames in all. Turn 1 had no message when turn 2 came, so its frames
        // are empty, and the commands with Id 99 arrive too late to be handed out.
        Assert.Equal([null, null, null, commands, null, null, null, null, null], frames);
        Assert.Equal((4u, 1u), (_lockstep.CurrentTurn, _lockstep.WaitFrames));
    }

    [Theory]
    [InlineData(30, 25, 6)]
    [InlineData(6, 1, 2)]
    [InlineData(5, 0, 1)]
    [InlineData(4, 0, 1)]
    [InlineData(0, 0, 1)]
    public void The_more_frames_wait_the_more_are_run(int pending, uint atFirst, uint later)
    {
        _lockstep.Add(new(10));
        // Turn 10 grants 30 frames; reading 30 − pending of them leaves the number wanted.
        for (var frame = pending; frame < 30; frame++)
            _lockstep.Read(out _);

        Assert.Equal((atFirst, later), (_lockstep.ChasingCountFirstTime, _lockstep.ChasingCount));
    }

    [Fact]
    public void A_stall_is_logged_once_and_so_is_the_turn_that_ends_it()
    {
        using var client = new TestClient();
        // However many reads fail, only one line is logged.
        for (var read = 0; read < 300; read++)
            _lockstep.Read(out _);
        _lockstep.Add(new(1, []));
        _lockstep.Read(out _);
        _lockstep.Add(new(2));

        Assert.Equal(
            [
                "No turn. turnQueue.Count: 0 turnReader.Turn: 0",
                "[Add commands] turnMessage.Turn: 1 turnMessage.Commands.Length: 0 turnQueue.Count: 1 turnReader.Turn: 0",
            ],
            client.Logged.Select(notice => notice.Message)
        );
    }
}
