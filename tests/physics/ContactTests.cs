/*
 * Checks when contacts between heroes and triggers begin and end. Listening writes a body's events
 * to one list as +tag and -tag, and each test compares the whole list, so order, repeats and
 * strays all count. xUnit builds a new instance for each test, so the yard and the list start
 * empty.
 */
using static Varnhold.Physics.Tests.Yard;

namespace Varnhold.Physics.Tests;

public sealed class ContactTests
{
    private readonly Yard _yard = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void A_hero_walks_through_adjoining_triggers_and_is_never_between_them()
    {
        _yard.Trigger("first", 3, 0);
        _yard.Trigger("second", 5, 0);
        // Tagged so that a contact with this hero, who stands in the way, would show up in the
        // list.
        _yard.Hero(4, 0).Tag = "another hero";
        // The triggers cover x from 2 to 4 and from 4 to 6. A hero one wide reaches the second at
        // 3.5 and leaves the first at 4.5, so +second must precede -first.
        Listening(_yard.Hero(0, 0)).LinearVelocity = At(10, 0);

        _yard.Step(60);

        Assert.Equal(["+first", "+second", "-first", "-second"], _heard);
    }

    [Theory]
    [InlineData("hero placed elsewhere")]
    [InlineData("hero removed")]
    [InlineData("trigger placed elsewhere")]
    [InlineData("trigger removed")]
    [InlineData("trigger switched off")]
    public void Every_contact_that_began_ends(string how)
    {
        var trigger = _yard.Trigger("dune", 0, 0);
        var hero = Listening(_yard.Hero(0, 0));
        _yard.Step(2);

        var body = how.StartsWith("hero", StringComparison.Ordinal) ? hero : trigger;
        if (how.EndsWith("elsewhere", StringComparison.Ordinal))
            body.Position = At(30, 30);
        else if (how.EndsWith("removed", StringComparison.Ordinal))
            _yard.Space.Remove(body);
        else
            body.Rule = CollisionRule.NoBroadPhase;
        _yard.Step(2);

        Assert.Equal(["+dune", "-dune"], _heard);
    }

    [Fact]
    public void Endings_come_before_beginnings_and_each_in_the_order_of_adding()
    {
        // At x = 10 the hero overlaps both a (10 to 12) and b (8 to 10). The kinds differ, to show
        // that the order of adding holds across them.
        _yard.Trigger("a", 11, 0, BodyKind.Kinematic);
        _yard.Trigger("b", 9, 0);
        _yard.Trigger("c", 0, 0);
        var hero = Listening(_yard.Hero(0, 0));
        _yard.Step();

        hero.Position = At(10, 0);
        _yard.Step();

        Assert.Equal(["+c", "-c", "+a", "+b"], _heard);
    }

    [Fact]
    public void Only_the_first_of_two_heroes_finds_what_its_handler_switches_off()
    {
        _yard.Trigger("supply", 0, 0, BodyKind.Moving);
        // Listening subscribed first, so +supply is noted before this handler switches the trigger
        // off. Both heroes share the list, so a single pair means the second found nothing.
        Listening(_yard.Hero(0, 0)).ContactBegan += (_, supply) => supply.Rule = CollisionRule.NoBroadPhase;
        Listening(_yard.Hero(0, 0));

        _yard.Step(2);

        Assert.Equal(["+supply", "-supply"], _heard);
    }

    private Body Listening(Body body)
    {
        body.ContactBegan += (_, other) => _heard.Add($"+{other.Tag}");
        body.ContactEnded += (_, other) => _heard.Add($"-{other.Tag}");
        return body;
    }
}
