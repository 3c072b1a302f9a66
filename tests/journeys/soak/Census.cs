using System.Reflection;
using Varnhold.Ecs;

namespace Varnhold.Journeys.Tests;

/// <summary>
/// Counts what one client holds on to, by following its references. The size of the heap would not do, because other
/// tests share it. Content is left out: each file is read once and kept.
/// </summary>
internal sealed class Census
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _held;

    public Census(ClientScope scope)
    {
        Visit(scope.Get<Resources>());
        _held = Visit(scope);
        Listeners = scope.Get<GameEventManager>().ListenerCount;
    }

    public int Listeners { get; }

    /// <summary>Destroyed ones count too, for as long as anything remembers them.</summary>
    public int SceneObjects => _held.Count(held => held is SceneObject);

    public int Entities => _held.Count(held => held is EcsEntity);

    /// <summary>The pictures and meshes that the game has made, which take room on the graphics card.</summary>
    public int Artwork => _held.Count(held => held is Sprite or Mesh);

    public int Objects => _held.Count;

    private static IEnumerable<object?> ReferencesOf(object held) =>
        held switch
        {
            Delegate calls => calls.GetInvocationList().Select(call => call.Target),
            Array array => array.GetType().GetElementType()!.IsPrimitive ? [] : array.Cast<object?>(),
            _ => FieldsOf(held.GetType()).Select(field => field.GetValue(held)),
        };

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));

    // Sockets, tasks and the test's own objects lead on to the server and to the rest of the process.
    private static bool IsTheGames(object held) =>
        held is Delegate or Array or System.Runtime.CompilerServices.ITuple
        || held.GetType().Namespace is { } space
            && space.Split('.') is ["Varnhold", not "Tests", ..] or ["System", "Collections", ..];

    private List<object> Visit(object root)
    {
        var (found, open) = (new List<object>(), new Stack<object>([root]));
        while (open.TryPop(out var next))
        {
            if (!next.GetType().IsValueType)
            {
                if (!_seen.Add(next))
                    continue;
                found.Add(next);
            }
            foreach (var reference in ReferencesOf(next).OfType<object>().Where(IsTheGames))
                open.Push(reference);
        }
        return found;
    }
}
