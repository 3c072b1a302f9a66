using System.Numerics;

namespace Varnhold.Journeys.Tests;

/// <summary>A seeded stream of everything that hands can do to a window, with no regard for what it shows.</summary>
internal sealed class RandomHands
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly Key[] GameKeys =
    [
        .. (Key[])[Key.W, Key.A, Key.S, Key.D, Key.Q, Key.E, Key.Space, Key.Digit1, Key.Digit2, Key.Digit3],
        .. (Key[])[Key.Left, Key.Right, Key.Enter, Key.Escape, Key.Backspace],
    ];
    private static readonly string[] Texts =
    [
        .. (string[])["Kestrel", "x", " ", "-1", "99999999999", "{0} {", "<b><color=#f00>", "\"'\\;--", "a\tb\n"],
        .. (string[])["勇者の剣", "🙂👩‍👩‍👧", "e\u0301\u202e", new('W', 300)],
    ];
    private static readonly (int Width, int Height)[] Sizes =
    [
        (1920, 1080),
        (1280, 720),
        (1024, 768),
        (2560, 1080),
        (640, 900),
        (1, 1),
    ];

    private readonly TestPlayer _player;
    private readonly Random _random;
    private readonly RandomAim _aim;
    private readonly Action<InputQueue>[] _gestures;
    private readonly HashSet<(PointerButton Button, int Pointer)> _down = [];

    public RandomHands(TestPlayer player, int seed)
    {
        (_player, _random) = (player, new Random(seed));
        _aim = new RandomAim(player.Screen, _random);
        (int Weight, Action<InputQueue> Gesture)[] odds =
        [
            (40, input => Click(input, _aim.Next())),
            (8, DoubleClick),
            (10, Drag),
            (4, TurnWheel),
            (10, UseKey),
            (5, Type),
            (1, _ => Resize()),
            (1, input => input.FocusLost()),
            (1, input => input.PointerExit()),
        ];
        _gestures = [.. odds.SelectMany(row => Enumerable.Repeat(row.Gesture, row.Weight))];
    }

    /// <summary>Queues one gesture, or several for the same frame, and lets anything up to a second pass.</summary>
    public void Act()
    {
        _player.Do(() =>
        {
            do OneOf(_gestures)(InputQueue.Instance);
            while (OneIn(4));
        });
        // The world waits for the server's answers, but a real player gets frames in while they are on their way.
        if (OneIn(4))
            _player.RunFrame(ClientDriver.FrameSeconds);
        else
            _player.Step(OneOf([1, 1, 2, 3, 6, 12, 20, 60]));
    }

    /// <summary>Lets go of everything and gives the window a size that can be played in.</summary>
    public void Rest() => _player.Send(input => input.FocusLost()).Resize(1280, 720);

    private void Click(InputQueue input, Vector2 point)
    {
        var button = AnyButton();
        input.PointerDown(point, button);
        input.PointerUp(point, button);
    }

    private void DoubleClick(InputQueue input)
    {
        var point = _aim.Next();
        Click(input, point);
        Click(input, point);
    }

    // One piece of a drag at a time, so that all the other gestures also come in the middle of one.
    private void Drag(InputQueue input)
    {
        var (button, pointer) = (AnyButton(), OneIn(3) ? InputQueue.Mouse : 1);
        var point = _aim.Next();
        if (_down.Add((button, pointer)))
        {
            input.PointerDown(point, button, pointer);
            input.PointerMove(point + new Vector2(_random.Next(-200, 200), _random.Next(-200, 200)), pointer);
        }
        else if (OneIn(3))
        {
            input.PointerMove(point, pointer);
        }
        else
        {
            _down.Remove((button, pointer));
            input.PointerUp(point, button, pointer);
        }
    }

    private void TurnWheel(InputQueue input)
    {
        input.PointerMove(_aim.Next());
        input.Wheel(new Vector2(_random.Next(-1, 2), _random.Next(-9, 10)));
    }

    private void UseKey(InputQueue input)
    {
        var key = OneOf(OneIn(4) ? AllKeys : GameKeys);
        input.KeyDown(key, OneIn(4) ? (KeyModifiers)_random.Next(8) : KeyModifiers.None, isRepeat: OneIn(10));
        if (!OneIn(3))
            input.KeyUp(key);
    }

    private void Type(InputQueue input)
    {
        if (_aim.AtField() is { } field)
            Click(input, field);
        if (OneIn(5))
            input.Composition(OneOf(Texts));
        else
            input.Text(OneOf(Texts));
        if (!OneIn(2))
            return;
        input.KeyDown(Key.Enter);
        input.KeyUp(Key.Enter);
    }

    private void Resize()
    {
        var (width, height) = OneOf(Sizes);
        Screen.Instance.Resize(width, height);
    }

    private PointerButton AnyButton() => OneIn(8) ? (PointerButton)_random.Next(1, 3) : PointerButton.Left;

    private bool OneIn(int times) => _random.Next(times) == 0;

    private T OneOf<T>(T[] choices) => choices[_random.Next(choices.Length)];
}
