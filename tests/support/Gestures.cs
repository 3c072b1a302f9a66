using System.Numerics;
using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>
/// A player's hands. Everything goes through the input queue and real hit-testing, and first waits until its widget
/// is within reach. Points and distances are window pixels, with y down.
/// </summary>
public static class Gestures
{
    private const int DragFrames = 6;

    extension(ClientDriver client)
    {
        /// <summary>Where to point at the first widget of that name that nothing covers.</summary>
        public Vector2 PointOf(string path) => client.PointOfAny(() => client.Screen.Named(path), path);

        public Vector2 PointOf(SceneObject widget) => client.PointOfAny(() => [widget], widget.ToString());

        public ClientDriver Click(string path) => client.ClickAt(client.PointOf(path));

        public ClientDriver Click(Component widget) => client.ClickAt(client.PointOf(widget.SceneObject));

        public ClientDriver ClickAt(Vector2 point, PointerButton button = PointerButton.Left) =>
            client.Send(input => Tap(input, point, button));

        /// <summary>Two clicks within one frame, the quickest that a player could manage.</summary>
        public ClientDriver DoubleClick(string path)
        {
            var point = client.PointOf(path);
            return client.Send(input =>
            {
                Tap(input, point, PointerButton.Left);
                Tap(input, point, PointerButton.Left);
            });
        }

        public ClientDriver Hover(string path) => client.MovePointer(client.PointOf(path));

        public ClientDriver PointerDown(
            Vector2 point,
            PointerButton button = PointerButton.Left,
            int pointer = InputQueue.Mouse
        ) => client.Send(input => input.PointerDown(point, button, pointer));

        public ClientDriver MovePointer(Vector2 point, int pointer = InputQueue.Mouse) =>
            client.Send(input => input.PointerMove(point, pointer));

        public ClientDriver PointerUp(
            Vector2 point,
            PointerButton button = PointerButton.Left,
            int pointer = InputQueue.Mouse
        ) => client.Send(input => input.PointerUp(point, button, pointer));

        /// <summary>Presses a widget, moves over a few frames, holds still for a while and lets go.</summary>
        public ClientDriver Drag(string path, Vector2 by, float hold = 0)
        {
            var start = client.PointOf(path);
            client.PointerDown(start);
            for (var frame = 1; frame <= DragFrames && by != Vector2.Zero; frame++)
                client.MovePointer(start + by * frame / DragFrames);
            return client.Wait(hold).PointerUp(start + by);
        }

        /// <summary>Turns the wheel over a widget; positive notches scroll up.</summary>
        public ClientDriver Scroll(string path, float notches) =>
            client.Hover(path).Send(input => input.Wheel(new Vector2(0, notches)));

        /// <summary>Clicks a text field and replaces what it holds.</summary>
        public ClientDriver Type(string path, string text) =>
            client.Click(path).Press(Key.A, KeyModifiers.Shortcut).Press(Key.Backspace).Type(text);

        /// <summary>Types into the field that has the focus.</summary>
        public ClientDriver Type(string text) => client.Send(input => input.Text(text));

        public ClientDriver Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
            client.Send(input =>
            {
                input.KeyDown(key, modifiers);
                input.KeyUp(key);
            });

        public ClientDriver KeyDown(Key key) => client.Send(input => input.KeyDown(key));

        public ClientDriver KeyUp(Key key) => client.Send(input => input.KeyUp(key));

        public ClientDriver Resize(int width, int height) =>
            client.Do(() => Screen.Instance.Resize(width, height)).Step();

        /// <summary>Queues any events and runs the frame that delivers them.</summary>
        public ClientDriver Send(Action<InputQueue> events) => client.Do(() => events(InputQueue.Instance)).Step();

        private Vector2 PointOfAny(Func<IEnumerable<SceneObject>> candidates, string name)
        {
            Vector2? point = null;
            client.Until(
                () =>
                    (
                        point = candidates().ToList().Select(client.Screen.PointOn).FirstOrDefault(at => at.HasValue)
                    ).HasValue,
                what: $"{name} to come within reach"
            );
            return point.GetValueOrDefault();
        }
    }

    private static void Tap(InputQueue input, Vector2 point, PointerButton button)
    {
        input.PointerDown(point, button);
        input.PointerUp(point, button);
    }
}
