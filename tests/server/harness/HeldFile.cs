using System.Diagnostics;

namespace Varnhold.Server.Tests;

/// <summary>
/// A file that whoever reads it waits on, by no clock, until the test lets it go: it becomes a named pipe until then.
/// </summary>
internal sealed class HeldFile : IDisposable
{
    private readonly string _path;
    private readonly string _text;
    private FileStream? _writer;

    public HeldFile(string path)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A named pipe opens for reading and writing at once on Linux.");
        (_path, _text) = (path, File.ReadAllText(path));
        File.Delete(path);
        using (var making = Process.Start("mkfifo", [path]))
        {
            making.WaitForExit();
            Assert.Equal(0, making.ExitCode);
        }
        // Opened for both, a pipe opens at once, and holds a reader that has opened it until the text comes.
        _writer = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
    }

    public string Path => _path;

    /// <summary>
    /// A reader that has opened the pipe gets the text from it, which fits in its buffer; one that comes later finds the
    /// file as it was.
    /// </summary>
    public void Release()
    {
        if (_writer is null)
            return;
        _writer.Write(System.Text.Encoding.UTF8.GetBytes(_text));
        _writer.Flush();
        var file = _path + ".released";
        File.WriteAllText(file, _text);
        File.Move(file, _path, overwrite: true);
        _writer.Dispose();
        _writer = null;
    }

    /// <summary>A test that fails while the file is held lets it go, so that the server can stop.</summary>
    public void Dispose() => Release();
}
