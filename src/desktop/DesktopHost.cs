using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>What a frame cost, without the wait for the next one.</summary>
/// <param name="Own">Input, the game's logic, posing the scene, and laying the interface out as quads.</param>
/// <param name="Drawing">The 3D pass and everything else handed to OpenGL, until the picture is in the window.</param>
public readonly record struct FrameTiming(TimeSpan Own, TimeSpan Drawing)
{
    public TimeSpan Total => Own + Drawing;
}

/// <summary>Gives the running thread's client a window, input and sound, and runs its frames.</summary>
public sealed class DesktopHost : IDisposable
{
    private readonly GameWindow _window;
    private readonly InputPump _input;
    private readonly WorldRenderer _world;
    private readonly SpriteArtist _artist;
    private readonly FrameRenderer _renderer;
    private readonly FontLibrary _fonts;
    private readonly SoundDevice? _sound;

    /// <exception cref="DesktopException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(WindowOptions options)
    {
        var scope = ClientScope.Current;
        NativeHeap.ReturnLargeBlocks();
        SpriteArtist.WarmUp();
        _window = new GameWindow(options);
        _input = new InputPump(_window);
        _fonts = new FontLibrary(Path.Combine(ContentFolder.Shipped().Root, "Font"), Typography.Instance);
        _world = new WorldRenderer(_window.Gl, DrawsInSoftware);
        _artist = new SpriteArtist(Photographer);
        _renderer = new FrameRenderer(_window.Gl, _fonts, _world, _artist);
        _sound = options.HasSound ? SoundDevice.TryOpen() : null;
        Typography.Instance.Metrics = _fonts;
        scope.Set<IAudioOutput>(_sound?.Mixer);
        scope.Set<Clipboard>(new SystemClipboard());
        scope.Set<IFileDialog>(new SystemFileDialog(_window));
        _window.ReportSize(Screen.Instance);
        // A loading screen hides the moment, and a scene has just given back what it held.
        Scenes.Instance.SceneUnloaded += _ => NativeHeap.GiveBackFreePages();
    }

    /// <summary>Raised after each frame that was drawn.</summary>
    public event Action<FrameTiming>? FrameShown;

    /// <summary>Whether the processor stands in for a graphics card.</summary>
    public bool DrawsInSoftware => _window.DrawsInSoftware;

    public Photographer Photographer => new(_window.Gl, _world);

    /// <summary>The textures and buffers that the driver keeps for the window. Slow: for a bench between matches.</summary>
    public GraphicsHoldings CountGraphics() => GlCensus.Take(_window.Gl);

    /// <summary>
    /// A whole program: a fresh client on this machine's stores, set up by <paramref name="start"/> and run until it
    /// quits. Returns the exit code.
    /// </summary>
    public static int Run(WindowOptions options, Action<DesktopHost> start)
    {
        using var scope = new ClientScope();
        using var visit = scope.Enter();
        Log.Instance.Written += new TerminalLog(Console.Error).Print;
        try
        {
            // The scope disposes its newest services first, so the window outlasts the game that uses it.
            var host = scope.Get(() => new DesktopHost(options));
            scope.Set(DesktopPlatform.Open(UserFolders.Current()));
            start(host);
            host.RunUntilQuit();
            Platform.Instance.KeyValues.Flush();
            return 0;
        }
        catch (DesktopException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>Readies all models, effects, pictures and sounds over the next frames, so that none stalls a later one.</summary>
    public void Preload() => GameLoop.Instance.On(LoopPhase.Layout, new Preloader(_artist).Step);

    /// <summary>Runs frames in real time until the game quits, its window is closed or the process is told to end.</summary>
    public void RunUntilQuit()
    {
        var (loop, mainThread) = (GameLoop.Instance, MainThread.Instance);
        var signals = 0;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        var pacer = new FramePacer();
        while (!loop.HasQuit)
            RunFrame(pacer.AwaitFrame(loop.TargetFrameRate));

        void QuitInOrder(PosixSignalContext signal)
        {
            // A second signal ends even a game that hangs.
            signal.Cancel = Interlocked.Increment(ref signals) == 1;
            mainThread.Post(loop.Quit);
        }
    }

    /// <summary>Takes input, moves the game on by the given time and shows the result, all without waiting.</summary>
    public void RunFrame(float seconds = 1f / 60)
    {
        var start = Stopwatch.GetTimestamp();
        _input.Pump();
        _window.ReportSize(Screen.Instance);
        GameLoop.Instance.Step(seconds);
        _input.Follow(Input.Instance);
        _window.Follow(GameLoop.Instance);
        if (_window.IsMinimized)
            return;
        var own = Stopwatch.GetElapsedTime(start) + _renderer.Draw();
        _window.Present();
        FrameShown?.Invoke(new FrameTiming(own, Stopwatch.GetElapsedTime(start) - own));
    }

    /// <summary>Saves the game as it stands as a PNG file. No time passes.</summary>
    public void SaveScreenshot(string file)
    {
        // Text and pictures become pixel-exact once they have stood still for a frame.
        _renderer.Draw();
        _renderer.Draw();
        Screenshot.Save(_window.Gl, Screen.Instance.Width, Screen.Instance.Height, file);
    }

    public void Dispose()
    {
        _sound?.Dispose();
        _renderer.Dispose();
        _world.Dispose();
        _fonts.Dispose();
        _input.Dispose();
        _window.Dispose();
    }
}
