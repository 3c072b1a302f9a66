/*
 * Shows SDL's open and save dialogs and delivers the answer on the main thread. Open and Save each
 * wrap the callback and a native filter in a Request, whose GC handle travels through SDL as user
 * data. Answered turns that handle back into the Request, and Finish posts the clean-up and the
 * callback. A Request serves a single answer, since Finish frees it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Varnhold.Desktop;

/// <summary>The desktop's own file dialog.</summary>
internal sealed unsafe class SystemFileDialog(GameWindow window) : IFileDialog
{
    public void Open(FileKind kind, string? startAt, Action<FileChoice> done)
    {
        var request = new Request(kind, done);
        // One filter is passed, and the last argument forbids choosing several files, so Answered
        // need look no further than the first path.
        SDL_ShowOpenFileDialog(&Answered, request.Handle, window.Handle, request.Filter, 1, startAt, false);
    }

    public void Save(FileKind kind, string? startAt, Action<FileChoice> done)
    {
        var request = new Request(kind, done);
        SDL_ShowSaveFileDialog(&Answered, request.Handle, window.Handle, request.Filter, 1, startAt);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Answered(nint request, byte** files, int filter)
    {
        // SDL reports an error as a null list and a cancelled dialog as a list whose first entry
        // is null; only the former counts as unavailable. The path is copied here because SDL's
        // list does not outlive the callback.
        var path = files is null ? null : PtrToStringUTF8(files[0]);
        var choice = new FileChoice(string.IsNullOrEmpty(path) ? null : path, IsUnavailable: files is null);
        ((Request)GCHandle.FromIntPtr(request).Target!).Finish(choice);
    }

    /// <summary>What must stay alive until the dialog answers, which it does on a thread of its choosing.</summary>
    private sealed class Request
    {
        private readonly MainThread _mainThread = MainThread.Instance;
        private readonly Action<FileChoice> _done;

        public Request(FileKind kind, Action<FileChoice> done)
        {
            _done = done;
            // While the dialog is open, native code may hold the sole reference to this object,
            // which the collector cannot see. The handle keeps it alive.
            Handle = GCHandle.ToIntPtr(GCHandle.Alloc(this));
            // Property initialisers run before this body, so Filter already points at its memory.
            Filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(kind.Description);
            Filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(kind.Extension);
        }

        public nint Handle { get; }
        public SDL_DialogFileFilter* Filter { get; } =
            (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));

        public void Finish(FileChoice choice) =>
            _mainThread.Post(() =>
            {
                // The strings go before the block that holds their pointers, and everything goes
                // before the callback, so an exception there leaks nothing.
                Marshal.FreeCoTaskMem((nint)Filter->name);
                Marshal.FreeCoTaskMem((nint)Filter->pattern);
                NativeMemory.Free(Filter);
                GCHandle.FromIntPtr(Handle).Free();
                _done(choice);
            });
    }
}
