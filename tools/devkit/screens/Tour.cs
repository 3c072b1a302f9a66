using System.Runtime.CompilerServices;
using Varnhold.Account;
using Varnhold.Desktop;
using Varnhold.Engine;
using Varnhold.GameDefine;
using Varnhold.Tests.Support;

namespace Varnhold.Devkit;

/// <summary>
/// A visit to one area of the game. The first player to start in its world is the one watched, and passes that on to
/// the next one to start after being closed; any others play unseen.
/// </summary>
internal sealed class Tour
{
    private readonly LanguageType _language;
    private readonly (int Width, int Height) _size;
    private readonly string? _folder;
    private readonly List<string> _faults = [];
    private (TestPlayer Player, DesktopHost? Host)? _watched;

    private Tour(TestWorld world, LanguageType language, (int Width, int Height) size, string? folder)
    {
        (World, _language, _size, _folder) = (world, language, size, folder);
        World.PlayerStarting += player =>
        {
            AccountManager.Instance.Db.Language = language;
            // A logged error is worth reporting, but the pictures may help to find it.
            player.AllowError("");
            Log.Instance.Written += notice =>
            {
                if (notice.IsError)
                    _faults.Add(notice.Severity == LogSeverity.Exception ? notice.StackTrace : notice.Message);
            };
            if (_watched is null && WatchesNewcomers)
                Watch(player);
        };
    }

    public TestWorld World { get; }

    /// <summary>Off for a visit that chooses whom to <see cref="Watch"/>.</summary>
    public bool WatchesNewcomers { get; set; } = true;

    /// <param name="folder">Where the pictures go. Without one, no window opens and the screens are only checked.</param>
    /// <returns>Logged errors, texts that were cut short, and the reason if the visit got stuck.</returns>
    public static List<string> Take(TourArea area, LanguageType language, (int Width, int Height) size, string? folder)
    {
        using var world = TestWorld.Start();
        var tour = new Tour(world, language, size, folder);
        try
        {
            area.Visit(tour);
        }
        catch (DriverException stuck)
        {
            tour._faults.Add($"The tour of \"{area.Name}\" got stuck. {stuck.Message}");
            if (tour._watched is not null)
                tour.Shoot($"{area.Name}-stuck", _ => true, after: 0);
        }
        return [.. tour._faults.Distinct()];
    }

    /// <summary>Checks the screen and saves it as NAME.png, once things have had time to ease in.</summary>
    /// <param name="shows">Whether the screen shows what the picture is named for. A picture taken a moment too early
    /// or too late would pass every other check while showing something else.</param>
    public void Shoot(
        string name,
        Func<ScreenReader, bool> shows,
        float after = 0.5f,
        [CallerArgumentExpression(nameof(shows))] string state = ""
    )
    {
        var (player, host) = _watched ?? throw new InvalidOperationException("No player has started yet.");
        player.Wait(after);
        if (!player.Read(() => shows(player.Screen)))
            _faults.Add($"{name}: the screen is not in the state that the picture is named for, {state}");
        _faults.AddRange(
            player.Screen.CutShortTexts.Select(text => $"{name}: no room for \"{PhraseMarks.Strip(text)}\"")
        );
        _faults.AddRange(player.Read(() => BarChecks.Faults(player.Screen)).Select(fault => $"{name}: {fault}"));
        if (LineCheck(_language) is { } check)
            _faults.AddRange(
                player.Read(() =>
                    player
                        .Screen.DrawnLabels.Select(check)
                        .OfType<string>()
                        .Select(fault => $"{name}: a line {fault}")
                        .ToList()
                )
            );
        if (host is null)
            return;
        var file = Path.Combine(_folder!, name + ".png");
        player.Do(() => host.SaveScreenshot(file));
        Console.WriteLine(file);
    }

    private static Func<Label, string?>? LineCheck(LanguageType language) =>
        language switch
        {
            LanguageType.Japanese or LanguageType.SimplifiedChinese or LanguageType.TraditionalChinese =>
                LineEnds.Fault,
            LanguageType.English or LanguageType.Spanish or LanguageType.Portuguese => LastLines.Fault,
            _ => null,
        };

    /// <summary>Gives a player the window, or at least its size and fonts, until that player is closed.</summary>
    public void Watch(TestPlayer player)
    {
        using var visit = player.Scope.Enter();
        DesktopHost? host = null;
        if (_folder is null)
        {
            var fonts = Path.Combine(ContentFolder.Shipped().Root, "Font");
            Typography.Instance.Metrics = player.Scope.Get(() => new FontLibrary(fonts, Typography.Instance));
            player.Resize(_size.Width, _size.Height);
        }
        else
        {
            host = player.Scope.Get(() => new DesktopHost(new WindowOptions { Size = _size, HasSound = false }));
        }
        _watched = (player, host);
        player.Scope.Get(() => new Parting(() => _watched = null));
    }

    private sealed class Parting(Action onDisposed) : IDisposable
    {
        public void Dispose() => onDisposed();
    }
}
