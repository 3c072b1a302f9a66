namespace Varnhold.Engine;

/// <summary>Finds the pointer handlers of an object and calls them.</summary>
internal static class Handlers
{
    public static SceneObject? Nearest<T>(SceneObject? node, PointerButton button = PointerButton.Left)
        where T : class, IPointerHandler
    {
        // A canvas hung under a widget, like the list of a drop-down, is no part of that widget.
        for (; node is not null; node = node.Get<Canvas>() is null ? node.Parent : null)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsRunning: true } and T handler && handler.Accepts(button))
                    return node;
            }
        }
        return null;
    }

    /// <summary>Hidden handlers are told too, so that what has begun also ends.</summary>
    public static void Tell<T>(SceneObject? node, Action<T> notice, PointerButton button = PointerButton.Left)
        where T : class, IPointerHandler
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsDestroyed: false, Enabled: true } and T handler && handler.Accepts(button))
                Guard.Run(handler, notice);
        }
    }
}
