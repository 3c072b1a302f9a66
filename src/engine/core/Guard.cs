namespace Varnhold.Engine;

/// <summary>Runs game code so that one faulty callback is logged and does not take the frame down with it.</summary>
internal static class Guard
{
    public static void Run(Action action) => Run(action, static call => call());

    public static void Run<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
