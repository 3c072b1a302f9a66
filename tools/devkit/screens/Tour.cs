using Varnhold.Account;
using Varnhold.Desktop;
using Varnhold.GameDefine;
using Varnhold.Tests.Support;

namespace Varnhold.Devkit;

/// <summary>
/// A visit to one area of the game. The first player to start in its world has the window, and passes it on to the
/// next one to start after being closed; any others play unseen.
/// </summary>
internal sealed class Tour : IDisposable
{
    private readonly string _folder;
    private readonly HashSet<string> _reported = [];
    private (TestPlayer Player, DesktopHost Host)? _window;

    public Tour(string folder, LanguageType language, (int Width, int Height) size)
    {
        _folder = folder;
        World.PlayerStarting += player =>
        {
            AccountManager.Instance.Db.Language = language;
            // A logged error is worth reporting, but the pictures may help to find it.
            player.AllowError("");
            Engine.Log.Instance.Written += notice =>
            {
                if (notice.IsError)
                    Report(notice.Severity == Engine.LogSeverity.Exception ? notice.StackTrace : notice.Message);
            };
            if (_window is null)
                GiveWindow(player, size);
        };
    }

    public TestWorld World { get; } = TestWorld.Start();

    /// <summary>Logged errors, texts that were cut short, and a visit that got stuck.</summary>
    public int Faults => _reported.Count;

    /// <summary>Saves what the window shows as NAME.png, once things have had time to ease in.</summary>
    public void Shoot(string name, float after = 0.5f)
    {
        var (player, host) = _window ?? throw new InvalidOperationException("No player has started yet.");
        var file = Path.Combine(_folder, name + ".png");
        player.Wait(after).Do(() => host.SaveScreenshot(file));
        Console.WriteLine(file);
        foreach (var text in player.Screen.CutShortTexts)
            Report($"{name}: no room for \"{text}\"");
    }

    public void Abandon(string area, DriverException reason)
    {
        Report($"The tour of \"{area}\" got stuck. {reason.Message}");
        if (_window is not null)
            Shoot($"{area}-stuck", after: 0);
    }

    public void Dispose() => World.Dispose();

    private void GiveWindow(TestPlayer player, (int, int) size)
    {
        _window = (
            player,
            player.Scope.Get(() => new DesktopHost(new WindowOptions { Size = size, HasSound = false }))
        );
        player.Scope.Get(() => new Parting(() => _window = null));
    }

    private void Report(string fault)
    {
        if (_reported.Add(fault))
            Console.Error.WriteLine(fault);
    }

    private sealed class Parting(Action onDisposed) : IDisposable
    {
        public void Dispose() => onDisposed();
    }
}
