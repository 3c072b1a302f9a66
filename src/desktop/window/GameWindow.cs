/*
 * Creates the SDL window with an OpenGL 3.3 core context and ties the game's screen and loop
 * settings to it. The constructor starts video, creates the window and then the context, and loads
 * the GL functions through it. If a display, window or context is missing, it shuts SDL down and
 * throws a DesktopException. Afterwards ReportSize passes the size on in pixels, Follow applies
 * changed loop settings, and Present shows the finished frame.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Varnhold.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_GLContextState* _context;
    /// <summary>
    /// What Follow applied last; null at first, so its first call gets through whatever the
    /// settings are.
    /// </summary>
    private (bool VerticalSync, bool KeepAwake)? _followed;

    public GameWindow(WindowOptions options)
    {
        StartVideo();
        var (width, height) = options.Size ?? ComfortableSize();
        Handle = SDL_CreateWindow(options.Title, width, height, Flags);
        // A failed window skips the context, so the one check below covers both failures and
        // quotes SDL's reason.
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
            throw Failure("Varnhold needs OpenGL 3.3, which this machine's graphics driver does not offer");
        // Creating the context also made it current, which looking up GL functions relies on.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        // The minimum does not exceed the starting size: a window opened at 500 by 300 may stay
        // that small.
        SDL_SetWindowMinimumSize(Handle, Math.Min(width, 640), Math.Min(height, 360));
        WindowIcon.Apply(Handle);
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }

    /// <summary>Pixels to each of the units in which the system reports places in the window.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    /// <summary>
    /// Looks for these names anywhere in the renderer's name, with case respected. A driver that
    /// gives no name counts as hardware.
    /// </summary>
    public bool DrawsInSoftware =>
        Array.Exists(["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"], RendererName.Contains);

    private string RendererName => Gl.GetStringS(StringName.Renderer) ?? "";

    public bool IsMinimized => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public void ReportSize(Screen screen)
    {
        int width,
            height;
        SDL_Rect safe;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        // SDL gives the safe area in window units while the screen counts pixels, hence the
        // density: at 2, an area 640 wide becomes 1280. A failed query or an empty area is passed
        // on as null.
        var hasSafeArea = SDL_GetWindowSafeArea(Handle, &safe) && safe.w > 0 && safe.h > 0;
        screen.Resize(
            width,
            height,
            hasSafeArea ? new Rect(new Vector2(safe.x, safe.y) * Density, new Vector2(safe.w, safe.h) * Density) : null
        );
    }

    public void Follow(GameLoop loop)
    {
        // Spares the system calls below unless one of the two settings has changed.
        if (_followed == (loop.VerticalSync, loop.KeepAwake))
            return;
        _followed = (loop.VerticalSync, loop.KeepAwake);
        SDL_GL_SetSwapInterval(loop.VerticalSync ? 1 : 0);
        _ = loop.KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        // Runs against the order of creation, as the GL wrapper belongs to the context and the
        // context to the window.
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Varnhold", new DeviceFacts().ApplicationVersion, "varnhold");
        // The click that brings the window forward counts too, and fingers are pointers of their own.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The game draws the text being composed itself, while the list of candidates is left to
        // the system.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // Asking for Wayland where there is none only makes its library complain in the terminal.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure("Varnhold found no display to open its window on");
        // Without a display SDL may settle for a driver that shows nothing, which is of no use to a player.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            // Starting video succeeded here, so there is no SDL error for Failure to quote.
            SDL_Quit();
            throw new DesktopException("Varnhold found no display to open its window on.");
        }
        // These have to be set before the window is created, because SDL chooses its pixel format
        // by them.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // macOS grants core contexts of this version only when they are forward compatible.
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    private static (int, int) ComfortableSize()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            return (1280, 720);
        // The largest 16:9 width that fits, then four fifths of it but at least 1280 where there
        // is room. Usable bounds of 1920 by 1040 give 1848, then 1478, cut to 1472 by 828; 1024 by
        // 700 gives 1024 by 576. A multiple of 16 makes the height come out whole.
        var widest = Math.Min(room.w, room.h * 16 / 9);
        var width = Math.Min(widest, Math.Max(1280, widest * 4 / 5)) / 16 * 16;
        return (width, width * 9 / 16);
    }

    private static DesktopException Failure(string problem)
    {
        // Read before SDL_Quit, which may clear it, and flattened so that the message stays on one
        // line.
        var reason = SDL_GetError()?.ReplaceLineEndings(" ");
        SDL_Quit();
        return new DesktopException($"{problem} ({reason}).");
    }
}
