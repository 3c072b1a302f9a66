/*
 * Runs a sample program on a virtual display, sends it keys and clicks through xdotool, and judges
 * it by its printed lines and the pixels on the display. Start returns only once the red button is
 * visible, so a test's input meets a working window. After that the tests wait for a printed line
 * or a picture before they check anything, since the program runs in a process of its own.
 */
using SkiaSharp;

namespace Varnhold.Desktop.Tests;

/// <summary>Drives a real window through X, and looks at what it really draws.</summary>
public sealed class WindowTests : IDisposable
{
    private const string Sample = "Varnhold.Tests.WindowSample";

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Ink = Color.Hex(0x1B1226);
    private static readonly Rect Caption = new(100, 320, 600, 80);

    private readonly VirtualDisplay _display;

    public WindowTests()
    {
        // The skip must come before the display is made, as Xvfb is not to be expected elsewhere.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        _display = new VirtualDisplay();
    }

    public void Dispose() => _display.Dispose();

    [Fact]
    public void Every_click_on_a_button_counts_and_its_result_is_drawn()
    {
        using var program = Start();

        // Twenty clicks without a pause can fall within one frame, and each must still be counted.
        _display.Xdotool("mousemove", "250", "200", "click", "--repeat", "20", "--delay", "0", "1");

        program.UntilPrinted("click 20");
        program.UntilShown("the green button", picture => picture.Shows(Green, 250, 200));
        Assert.Equal(0, program.Quit());
        // Checked after the program has quit, so a click counted twice would show as a later line.
        Assert.Equal("click 20", program.Output.Last());
        Assert.Empty(program.Errors);
        Assert.True(File.Exists(Path.Combine(program.Home, "config", "settings.json")));
    }

    [Fact]
    public void Shapes_pictures_and_text_are_drawn_in_their_places_and_a_screenshot_shows_the_same()
    {
        using var program = Start();
        _display.Press("F1");
        // The file is read below, so it must have been written by then.
        program.UntilPrinted("saved");

        var picture = _display.Capture();
        // The display shows what reached the window and the file what the program saved, so each
        // spot is compared in both.
        using var screenshot = SKBitmap.Decode(Path.Combine(program.Home, "shot.png"));
        (string What, int X, int Y, Color Color)[] expected =
        [
            ("the outline", 250, 105, Blue),
            ("outside the rounded corner", 104, 104, Ink),
            ("the picture's top", 600, 198, new(1, 1, 0)),
            ("the picture's bottom", 600, 201, new(0, 1, 1)),
            ("the sweep's first quarter", 950, 150, Green),
            ("the sweep's third quarter", 850, 250, Green),
            ("the sweep's open quarter", 850, 150, Ink),
        ];
        Assert.All(
            expected,
            spot =>
            {
                Assert.True(picture.Shows(spot.Color, spot.X, spot.Y), $"{spot.What} is {picture.At(spot.X, spot.Y)}");
                // The mask drops the alpha byte, leaving red, green and blue as Color.Hex takes
                // them.
                Assert.Equal(
                    picture.At(spot.X, spot.Y),
                    Color.Hex((uint)screenshot.GetPixel(spot.X, spot.Y) & 0xFFFFFF)
                );
            }
        );
        // The exact pixels of the text are left open. Of the caption's 48,000 pixels, 3,840 to
        // 14,400 must be white and as many black, which rules out both missing text and a filled
        // block.
        Assert.InRange(picture.Share(Color.White, Caption), 0.08, 0.3);
        Assert.InRange(picture.Share(Color.Black, Caption), 0.08, 0.3);
    }

    [Theory]
    [InlineData(Quality.Low)]
    [InlineData(Quality.Middle)]
    [InlineData(Quality.High)]
    public void A_camera_fills_its_panel_the_right_way_up_at_every_quality(int level)
    {
        using var program = Start();
        _display.Press($"{level}");
        // The click follows the key, so once the button is green the frame on show was drawn after
        // the quality changed.
        _display.Click(250, 200);
        program.UntilShown("a later frame", picture => picture.Shows(Green, 250, 200));

        var picture = _display.Capture();

        // A share of 1 means that the whole area has the colour. Blue must lie above green, and
        // the strip from 300 down must be background, so an upside-down or overflowing image
        // fails.
        Assert.Equal(1, picture.Share(Blue, new Rect(1040, 100, 200, 90)));
        Assert.Equal(1, picture.Share(Green, new Rect(1040, 220, 200, 80)));
        Assert.Equal(1, picture.Share(Ink, new Rect(1040, 300, 200, 10)));
    }

    [Fact]
    public void Text_and_pictures_survive_the_atlas_filling_up()
    {
        using var program = Start();
        _display.Press("F1");
        program.UntilPrinted("saved");
        var before = File.ReadAllBytes(Path.Combine(program.Home, "shot.png"));

        _display.Press("F2");
        program.UntilPrinted("overflowed");
        _display.Press("F1");
        // The first "saved" is still in the output, so only a second one shows that the new
        // screenshot is there.
        program.Until("the second screenshot", () => program.Output.Count(line => line == "saved") == 2);

        // Equal bytes mean that nothing drawn before the overflow has changed, not even by a
        // pixel.
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(program.Home, "shot.png")));
    }

    [Fact]
    public void Text_typed_straight_after_the_click_arrives_whole_and_can_be_copied_and_pasted()
    {
        using var program = Start();

        _display.Xdotool("mousemove", "1000", "360", "click", "--delay", "0", "1", "type", "--delay", "0", "Ash 42");
        // Copying all and pasting at the end gives "Ash 42Ash 42". BackSpace takes the last 2, the
        // exclamation mark replaces it, and Return submits "Ash 42Ash 4!".
        _display.Xdotool("key", "ctrl+a", "ctrl+c", "End", "ctrl+v", "BackSpace", "exclam", "Return");

        program.UntilPrinted("submitted Ash 42Ash 4!");
    }

    [Fact]
    public void A_held_key_is_let_go_when_the_window_loses_the_focus()
    {
        using var program = Start();
        _display.Hold("w");
        program.UntilPrinted("W down");

        // The focus goes to the root window while the key is still held, so the "W up" below can't
        // come from a real release.
        _display.Xdotool("search", "--maxdepth", "0", "--name", "", "windowfocus");

        program.UntilPrinted("W up");
    }

    [Fact]
    public void The_layout_follows_the_size_of_the_window()
    {
        using var program = Start();

        // The pattern matches the whole title, so no other window is resized.
        _display.Xdotool("search", "--name", "^Varnhold$", "windowsize", "800", "600");

        // The spot is 20 pixels from the right and bottom edges of the new 800 by 600 window.
        program.UntilShown("the corner in its new place", picture => picture.Shows(Blue, 780, 580));
    }

    [Theory]
    [InlineData(false, "no display")]
    [InlineData(true, "OpenGL 3.3")]
    public void A_machine_that_cannot_show_the_game_gets_one_clear_line(bool hasDisplay, string complaint)
    {
        // Start would wait for a button that never appears here. The override makes Mesa report
        // OpenGL 2.1, which is below the 3.3 named in the complaint. Without a display that
        // complaint comes first.
        using var program = new WindowedProgram(
            Sample,
            hasDisplay ? _display : null,
            ("MESA_GL_VERSION_OVERRIDE", "2.1")
        );

        Assert.Equal(1, program.AwaitExit());
        Assert.Contains(complaint, Assert.Single(program.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_sound_device_the_game_runs_silently()
    {
        using var program = Start(("SDL_AUDIO_DRIVER", "none"));

        _display.Click(250, 200);

        program.UntilShown("the green button", picture => picture.Shows(Green, 250, 200));
        // A missing sound device must not be reported as an error either.
        Assert.Empty(program.Errors);
    }

    private WindowedProgram Start(params (string, string)[] environment)
    {
        var program = new WindowedProgram(Sample, _display, environment);
        try
        {
            program.UntilShown("the red button", picture => picture.Shows(Red, 250, 200));
            return program;
        }
        catch
        {
            // The caller has not received the program yet, so its using can't end the process when
            // the wait fails.
            program.Dispose();
            throw;
        }
    }
}
