using System.Diagnostics;
using System.Runtime.CompilerServices;
using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>Runs a client's frames for a test or a tool. <see cref="Gestures"/> adds the player's hands.</summary>
public class ClientDriver(ClientScope scope)
{
    public const float FrameSeconds = 1f / 60;

    public ClientScope Scope { get; } = scope;

    public ScreenReader Screen { get; } = new(scope);

    /// <summary>Replaces the running of one frame, so that several clients, or a window, move on together.</summary>
    public Action<float>? StepWorld { get; set; }

    /// <summary>Replaces the running of this client's own frame, so that a window draws it.</summary>
    public Action<float>? OwnFrame { get; set; }

    /// <summary>The real time for which a wait also holds out. Set it when a server or a thread must answer.</summary>
    public TimeSpan Patience { get; set; }

    /// <summary>One frame of this client alone.</summary>
    public virtual void RunFrame(float seconds)
    {
        using var visit = Scope.Enter();
        (OwnFrame ?? GameLoop.Instance.Step)(seconds);
    }

    public ClientDriver Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            (StepWorld ?? RunFrame)(FrameSeconds);
        return this;
    }

    /// <summary>Lets so many seconds of the game's time pass.</summary>
    public ClientDriver Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>Runs frames until something holds, and fails if it has not within so many of the game's seconds.</summary>
    public ClientDriver Until(
        Func<bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var waited = Stopwatch.StartNew();
        for (var frame = 0; !Read(condition); frame++)
        {
            if (frame * FrameSeconds >= seconds && waited.Elapsed >= Patience)
                throw new DriverException($"Waited in vain for: {what}\n{Screen.Describe()}");
            if (Patience > TimeSpan.Zero)
                Thread.Sleep(1);
            Step();
        }
        return this;
    }

    /// <inheritdoc cref="Until(Func{bool}, float, string)"/>
    public ClientDriver Until(
        Func<ScreenReader, bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Until(() => condition(Screen), seconds, what);

    /// <summary>Runs code inside this client's scope.</summary>
    public ClientDriver Do(Action action)
    {
        using var visit = Scope.Enter();
        action();
        return this;
    }

    /// <inheritdoc cref="Do"/>
    public T Read<T>(Func<T> read)
    {
        using var visit = Scope.Enter();
        return read();
    }
}

/// <summary>The client did not do what its driver was waiting for.</summary>
public sealed class DriverException(string message) : Exception(message);
