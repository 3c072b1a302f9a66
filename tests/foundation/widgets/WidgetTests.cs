/*
 * Checks small interface behaviours against a running client: press handling, scaling a layer,
 * fitting a backdrop and keeping clear of a notch. Each test shows one widget with the behaviour
 * attached, changes the pointer or screen, steps so that the layout is applied, and compares
 * callbacks or screen bounds with worked values.
 */
using System.Numerics;
using Varnhold.UI;

namespace Varnhold.Foundation.Tests;

public sealed class WidgetTests : ClientTest
{
    /// <summary>
    /// The two durations lie on either side of the long-press time. Once the long press has fired,
    /// the release must not add a click.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "down click up")]
    [InlineData(0.6f, "down long up")]
    public void A_press_is_either_a_click_or_one_long_press(float seconds, string expected)
    {
        var calls = new List<string>();
        var handler = new UIButtonHandler
        {
            OnPointerDownCb = () => calls.Add("down"),
            OnPointerClickCb = () => calls.Add("click"),
            OnLongPress = () => calls.Add("long"),
            OnPointerUpCb = () => calls.Add("up"),
        };
        Client.Show(Kit.Box("Skill").Size(100).With(handler));

        Client.PointerDown(Client.PointOf("Skill")).Wait(seconds).PointerUp(Vector2.Zero);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    /// <summary>
    /// At 2960 by 1440 the ratios to 1920 by 1080 are about 1.54 and 1.33. Shrink takes the larger
    /// and Expand the smaller.
    /// </summary>
    [Theory]
    [InlineData(UiScaler.ScreenMatchMode.Shrink, 2960f / 1920)]
    [InlineData(UiScaler.ScreenMatchMode.Expand, 1440f / 1080)]
    public void A_scaled_widget_still_covers_the_screen_after_a_resize(UiScaler.ScreenMatchMode mode, float scale)
    {
        var layer = Kit.Layer("Hud").With(new UiScaler { MatchMode = mode });
        Scenes.Instance.Active.Add(new SceneObject("Canvas", layer).With(new Canvas()));

        Client.Step().Resize(2960, 1440).Step();

        Assert.Equal(scale, layer.Transform.LocalScale.X, 0.001f);
        // Scaling alone would make the layer larger than the screen, so its own size must shrink
        // to match: with Shrink, 2960 / 1.54 is about 1920 units wide.
        Assert.Equal(0, Vector2.Distance(new(2960, 1440), layer.Rect.ScreenBounds.Size), 0.1f);
    }

    /// <summary>
    /// FitAll has to cover both axes, so it follows the width to 2960. FitHeight scales 1080 to
    /// 1440, and 1920 * 1440 / 1080 gives 2560.
    /// </summary>
    [Theory]
    [InlineData(ScreenFitter.FitOption.FitAll, 2960)]
    [InlineData(ScreenFitter.FitOption.FitHeight, 2560)]
    public void A_fitted_backdrop_makes_up_for_its_canvas_scale(ScreenFitter.FitOption option, float width)
    {
        var backdrop = Kit.Box("Backdrop").Size(1920, 1080).With(new ScreenFitter { Option = option });
        Client.Show(backdrop);

        Client.Resize(2960, 1440).Step();

        Assert.Equal(width, backdrop.Rect.ScreenBounds.Width, 0.1f);
    }

    [Fact]
    public void The_safe_area_child_keeps_clear_of_a_notch()
    {
        var safe = Kit.Layer("SafeArea");
        Client.Show(safe).Add<CanvasHelper>();

        // The safe area leaves out 120 pixels at the left, so the child must start there and be
        // 1800 wide.
        Screen.Instance.Resize(1920, 1080, new Rect(120, 0, 1800, 1080));
        Client.Step();

        Assert.Equal(new Rect(120, 0, 1800, 1080), safe.Rect.ScreenBounds);
    }
}
