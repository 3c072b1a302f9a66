/*
 * Pins down what the entity context promises about groups, unique components and destroyed
 * entities. Named creates the entities, and Mark serves as a second component that moves them in
 * and out of groups. xUnit builds the class anew for each test, so every test starts with an empty
 * context.
 */
namespace Varnhold.Ecs.Tests;

public sealed class ContextTests
{
    private readonly EcsContext _context = new();

    [Fact]
    public void A_group_keeps_creation_order_whenever_its_members_joined()
    {
        // Taken before any entity exists, so this group has to follow every later change by
        // itself.
        var early = _context.Group<Name, Mark>();
        var (a, b, c) = (Named("a"), Named("b"), Named("c"));
        // They join as c, b, a and still come out as a, c once b has left. The order of the type
        // arguments makes no difference either.
        c.Add<Mark>();
        b.Add<Mark>();
        a.Add<Mark>();
        b.Remove<Mark>();

        Assert.Equal([a, c], early);
        Assert.Equal([a, c], _context.Group<Mark, Name>());

        b.Add<Mark>();
        // Adding a component that is already there replaces it and keeps c in the group, while b
        // returns to its place before c.
        c.Add(new Name("replaced"));
        a.RemoveAllComponents();

        Assert.Equal([b, c], early);
    }

    [Fact]
    public void A_walk_skips_the_destroyed_and_leaves_the_newborn_for_the_next()
    {
        var entities = "abcde".Select(letter => Named($"{letter}")).ToArray();
        var visited = "";

        foreach (var entity in _context.Group<Name>())
        {
            visited += entity.Get<Name>().Text;
            Named("new");
            // While b is visited, a is behind, b is current and d is still ahead. Only d is
            // missed, which gives "abce".
            if (entity != entities[1])
                continue;
            entities[0].Destroy();
            entities[1].Destroy();
            entities[3].Destroy();
        }

        Assert.Equal("abce", visited);
        // Five less three destroyed leaves two, and each of the four visits added one: six.
        Assert.Equal(6, _context.Group<Name>().Count);
    }

    [Fact]
    public void A_unique_component_exists_once_until_the_context_is_emptied()
    {
        var marks = _context.Group<Mark>();
        var first = _context.AddUnique<Mark>();
        Assert.Same(first, _context.AddUnique<Mark>());
        // Unique components belong to one context, so another context has none. Find answers null
        // where Get throws.
        Assert.Null(new EcsContext().FindUnique<Mark>());

        _context.DestroyAllEntities();

        Assert.Empty(marks);
        Assert.Throws<InvalidOperationException>(_context.GetUnique<Mark>);
        Assert.NotSame(first, _context.AddUnique<Mark>());
        // The group fetched before the emptying is still live and sees the new component.
        Assert.Single(marks);
    }

    [Fact]
    public void A_destroyed_entity_cannot_slip_back_into_a_group()
    {
        var entity = Named("a");
        entity.Destroy();

        Assert.Null(entity.Find<Name>());
        Assert.Throws<InvalidOperationException>(() => entity.Add<Mark>());
    }

    [Fact]
    public void Walking_and_looking_up_allocate_nothing()
    {
        Named("a").Add<Mark>();
        Named("bc");

        (int Letters, long Bytes) Walk()
        {
            // Counts this thread's allocations only, so tests running beside it do not disturb the
            // number.
            var (letters, before) = (0, GC.GetAllocatedBytesForCurrentThread());
            foreach (var entity in _context.Group<Name>())
                letters += entity.Has<Mark>() ? 0 : entity.Get<Name>().Text.Length;
            return (letters, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // The first walk may allocate while things are set up; only the second is measured. It
        // counts 0 letters for the marked "a" and 2 for "bc".
        Walk();
        Assert.Equal((2, 0), Walk());
    }

    private EcsEntity Named(string text)
    {
        var entity = _context.CreateEntity();
        entity.Add(new Name(text));
        return entity;
    }

    private sealed record Name(string Text);

    private sealed class Mark;
}
