using System.Diagnostics;
using System.Numerics;
using Varnhold.EcsComponent;
using Varnhold.Physics;
using Varnhold.Utility;

namespace Varnhold.Journeys.Tests;

/// <summary>
/// The built game in a window, under a real mouse and keyboard. A headless twin walks the same road beside it: it knows
/// where the buttons are, and it sees the window's hero from the other end of the match.
/// </summary>
public sealed class RealWindowTests : IDisposable
{
    private static readonly TimeSpan TimeToReact = TimeSpan.FromSeconds(5);

    private readonly TestWorld _world;
    private readonly VirtualDisplay _display;
    private readonly WindowedProgram _game;
    private readonly TestPlayer _twin;

    public RealWindowTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual display is an X server.");
        _world = TestWorld.Start(startsAt: DateTimeOffset.UtcNow);
        _display = new VirtualDisplay();
        _game = new WindowedProgram("Varnhold.Game", _display, ("VARNHOLD_SERVER", _world.Server.Address.ToString()));
        _twin = _world.NewPlayer().SkipLogo();
        _twin.Resize(1280, 720);

        // The window's game runs by the wall clock, which the server's must not outrun.
        _world.TopSpeed = 1;
    }

    [Fact]
    public void Mouse_and_keys_lead_from_the_logo_into_a_match_and_move_the_hero()
    {
        BothPress("Guest");
        _twin.Type("Name", "Twin");
        var (field, confirm) = (AreaOf("Name"), AreaOf("ConfirmName"));
        _game.Until(
            "the dialog to take letters",
            () =>
            {
                Click(field.Center);
                _display.Type("x");
                return IsGold(confirm);
            }
        );
        _display.Press("ctrl+a");
        _display.Type("Kestrel");
        BothPress("ConfirmName");
        BothPress("Play");
        _display.Press("Escape");
        _twin.Press(Key.Escape);
        BothPress("Play");
        BothPress("Confirm");
        _twin.Click("Hero1");
        var (archer, done) = (_twin.Wait(0.5f).PointOf("Hero2"), AreaOf("Done"));
        _game.Until(
            "a hero to be picked",
            () =>
            {
                Click(archer);
                return IsGold(done);
            }
        );
        BothPress("Done");

        _twin.Until(() => _twin.IsInMatch && _twin.Stage.HasPlayBegun, seconds: 60);
        var hero = _twin.Read(() =>
            StageEntitiesHelper.GetAllHeroEntities().Single(one => one.Get<HeroComponent>().Name == "Kestrel")
        );
        var start = hero.Position;
        foreach (var (key, way) in ((string, int)[])[("d", 1), ("a", -1)])
        {
            _display.Hold(key);
            _twin
                .Until(
                    () => hero.Get<DirectionComponent>().MovementDirection == new FixedVector3(way, 0, 0),
                    seconds: 60
                )
                .Wait(way > 0 ? 0.2f : 1);
            _display.Release(key);
        }

        Assert.NotEqual(start, hero.Position);
        Assert.Equal(0, _game.Quit());
        Assert.All(_game.Errors, line => Assert.StartsWith("Warning:", line));
    }

    public void Dispose()
    {
        _game.Dispose();
        _display.Dispose();
        _world.Dispose();
    }

    /// <summary>Each step of the road is its screen's one gold button.</summary>
    private void BothPress(string button)
    {
        var area = AreaOf(button);
        Stopwatch? sinceClick = null;
        _game.Until($"the button {button}", () => IsGold(area));
        _game.Until(
            $"the button {button} to go",
            () =>
            {
                // A click may fall on a panel that blocks it while it waits for the server.
                if (sinceClick is null || sinceClick.Elapsed > TimeToReact)
                {
                    Click(area.Center);
                    sinceClick = Stopwatch.StartNew();
                }
                return !IsGold(area);
            }
        );
        _twin.Click(button);
    }

    private Rect AreaOf(string widget)
    {
        _twin.PointOf(widget);
        var box = _twin.Wait(0.4f).Read(() => _twin.Screen.Named(widget).First().Rect.ScreenBounds);
        return new Rect(new Vector2(box.Min.X, 720 - box.Max.Y), box.Size);
    }

    private bool IsGold(Rect area) => _display.Capture().Share(Theme.Gold, area, tolerance: 0.3f) > 0.4f;

    private void Click(Vector2 point) => _display.Click((int)point.X, (int)point.Y);
}
