/*
 * Builds the kit's text field and slider out of its plainer pieces. Each method makes the visible
 * parts first, then a control that holds references to them, and puts that control on the outer
 * object. The caller gets the object to place and, through the out parameter, the control to work
 * with.
 */
namespace Varnhold.UI;

/// <summary>The kit's controls for entering a text or a number.</summary>
public static class Entries
{
    extension(Kit)
    {
        /// <param name="limit">The most characters that can be entered; 0 for any number.</param>
        public static SceneObject Field(string name, out InputField field, Wording placeholder = default, int limit = 0)
        {
            // Body wraps by default, so wrapping is turned off here for both the hint and the
            // typed text.
            var line = TextStyle.Body.Wrapping(false);
            // The mask cuts off text longer than the field. With insets of 20 and 4, a field of
            // 480 by 76 leaves 440 by 68 inside, enough for the caret's height of 44.
            var inside = Kit.Layer(
                    "Inside",
                    Kit.Patch(out var highlight, Theme.Blue.WithAlpha(0.5f), 4).Height(44).At(Anchor.Left),
                    Kit.Label(out var hint, line.In(Theme.Basalt), placeholder).Fill().Align(Anchor.Left),
                    Kit.Label(out var label, line).At(Anchor.Left),
                    Kit.Patch(out var caret, Theme.Gold).Size(3, 44).At(Anchor.Left)
                )
                .Fill(new Insets(20, 4))
                .With(new Mask());
            var view = new FieldView(label, caret, highlight, hint);
            return Kit.Well(inside)
                .Named(name)
                .With(new InputField { View = view, CharacterLimit = limit }, out field)
                .Size(480, 76);
        }

        public static SceneObject Slider(string name, out Slider slider, float min = 0, float max = 1)
        {
            var handle = Kit.Disc(out _, Theme.Text, 52);
            var track = Kit.ProgressBar(out var bar, Theme.Ember).With(handle).Height(28).FillWidth(24, 24);
            // Initialisers run in the order written, so Min and Max are already set when Value is
            // given its start at min.
            var control = new Slider
            {
                Handle = handle.Rect,
                Bar = bar,
                Min = min,
                Max = max,
                Value = min,
            };
            return Kit.Box(name, track).With(Buttons.Clicking(control), out slider).Size(400, 64);
        }
    }
}
