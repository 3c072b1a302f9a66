using System.Diagnostics;

namespace Varnhold.Desktop;

/// <summary>
/// Reads content a little in each frame, long before it is shown, and has another thread build its meshes and parse
/// its pictures. Whatever is wanted sooner is still made on the spot.
/// </summary>
internal sealed class Preloader(SpriteArtist artist)
{
    private static readonly TimeSpan ShareOfFrame = TimeSpan.FromMilliseconds(2);

    private readonly Queue<string> _files = new(Resources.Instance.Source.List(""));
    private Task _background = Task.CompletedTask;

    public void Step()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < ShareOfFrame && _files.TryDequeue(out var file))
        {
            try
            {
                Read(Path.ChangeExtension(file, null), Path.GetExtension(file));
            }
            catch (ContentException)
            {
                // Whoever needs the file will meet the same fault, and report it.
            }
        }
    }

    private void Read(string path, string extension)
    {
        var resources = Resources.Instance;
        switch (extension)
        {
            case ".model" when resources.Load<Model>(path) is { } model:
                InBackground(() => _ = model.Extent);
                InBackground(() => model.MeshFor(fine: true));
                break;
            case ".svg" when resources.Load<SvgSprite>(path) is { } picture:
                InBackground(() => artist.Prepare(picture));
                break;
            case ".effect":
                resources.Load<Template>(path);
                break;
            case ".sound":
                resources.Load<AudioClip>(path);
                break;
        }
    }

    // One after another, which leaves the other cores to the frames.
    private void InBackground(Action work) =>
        _background = _background.ContinueWith(_ => work(), TaskScheduler.Default);
}
