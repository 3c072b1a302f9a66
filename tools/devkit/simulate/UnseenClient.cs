using Varnhold.Engine;
using Varnhold.Utility;

namespace Varnhold.Devkit;

/// <summary>A client that shows nothing and keeps nothing, in which to play matches on the shipped content.</summary>
internal static class UnseenClient
{
    /// <summary>Logged errors go to the error stream; an exception also ends the run.</summary>
    /// <returns>The exit code.</returns>
    public static int Run(Action play)
    {
        using var scope = new ClientScope();
        using var entered = scope.Enter();
        Presentation.Enabled = false;
        Log.Instance.Written += notice =>
        {
            if (notice.IsError)
                Console.Error.WriteLine(notice.Message);
        };

        try
        {
            play();
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
    }
}
