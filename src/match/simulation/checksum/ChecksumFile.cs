/*
 * Compares a run's checksums with those stored for its seed, then appends once the stored lines
 * run out. Record expects one call a frame: Compare reads the next line while a reader is left,
 * and Append writes when it found none. An I/O failure sets _isBroken, after which frames are only
 * counted. Dispose must be called at the end, to write out what is still buffered.
 */
using System.Globalization;
using System.Text;

namespace Varnhold.EcsSystem;

/// <summary>
/// A seed's checksums, one line a frame. A run is compared with the file for as long as it lasts, and then extends it.
/// </summary>
internal sealed class ChecksumFile : IDisposable
{
    private const int LineLength = 8;
    private const int MostAlerts = 5;
    private const int FramesPerFlush = 120;

    private readonly FileStream _stream;
    private StreamReader? _reader;
    private uint _frames;
    private int _alerted;
    private bool _isBroken;

    private ChecksumFile(string path)
    {
        _stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        // An empty file gets no reader, so its first frame is appended at once.
        if (_stream.Length > 0)
            _reader = new StreamReader(_stream, Encoding.ASCII);
        Log.Info((_reader is null ? "Generate checksum file : " : "Load checksum file : ") + path);
    }

    /// <summary>The seed's file, or null when it cannot be opened: a debugging aid never stops a match.</summary>
    public static ChecksumFile? Open(string folder, int seed)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new ChecksumFile(Path.Combine(folder, $"{(uint)seed:X8}.crc"));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot open the checksum file: " + failure.Message);
            return null;
        }
    }

    public void Record(uint crc)
    {
        _frames++;
        try
        {
            if (!_isBroken && !Compare(crc))
                Append(crc);
        }
        catch (IOException failure)
        {
            GiveUp(failure);
        }
    }

    public void Dispose()
    {
        try
        {
            _stream.Dispose();
        }
        catch (IOException failure)
        {
            GiveUp(failure);
        }
    }

    /// <returns>Whether the file had a line for this frame.</returns>
    private bool Compare(uint crc)
    {
        if (_reader is null)
            return false;
        if (ReadChecksum(_reader) is { } recorded)
        {
            // Only mismatches count towards the limit; beyond five the run goes on unlogged, and
            // the stored line is kept.
            if (recorded != crc && _alerted++ < MostAlerts)
                Log.Error($"Checksum mismatch on frame {_frames}");
            return true;
        }

        Log.Info($"Append checksum data on frame {_frames}");
        // The reader shares this stream and reads ahead in it, so the position for writing is set
        // explicitly. Disposing the reader would close the stream as well.
        _reader = null;
        _stream.Seek(0, SeekOrigin.End);
        return false;
    }

    private void Append(uint crc)
    {
        // Eight hex digits and a newline: 255 becomes 000000FF, and each frame takes 9 bytes.
        Span<byte> line = stackalloc byte[LineLength + 1];
        crc.TryFormat(line, out _, "X8", CultureInfo.InvariantCulture);
        line[^1] = (byte)'\n';
        _stream.Write(line);
        if (_frames % FramesPerFlush == 0)
            _stream.Flush();
    }

    private void GiveUp(IOException failure)
    {
        _isBroken = true;
        Log.Warning("Cannot keep the checksum file: " + failure.Message);
    }

    /// <summary>
    /// Null means the end of the file or a line that is not exactly eight hex digits.
    /// </summary>
    private static uint? ReadChecksum(StreamReader reader) =>
        reader.ReadLine() is { Length: LineLength } line
        && uint.TryParse(line, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var crc)
            ? crc
            : null;
}
