/*
 * Builds the scene that the sample window shows: shapes, text, a picture, a button, an input field
 * and a view into a small 3D world. Build makes the parts through the helpers, each of which
 * places its part with Box, and hangs them under one canvas. Clicks and submitted text are printed
 * to the console, so a test outside the process can follow them. Positions, colours and printed
 * words are what such a test can rely on, so change them together with it.
 */
using System.Numerics;
using System.Text;
using Varnhold.Desktop;
using Varnhold.Engine;

namespace Varnhold.Tests.WindowSample;

/// <summary>One of each thing that the painter draws, in pure colours and placed in window pixels.</summary>
internal static class SampleLayout
{
    /// <summary>
    /// Yellow above cyan, so a picture drawn upside down can be told from a right one.
    /// </summary>
    private const string Flag = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><path d="M0 0h2v1H0z" fill="#ff0"/><path d="M0 1h2v1H0z" fill="#0ff"/></svg>
        """;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly TextFormat Text = new(FontRole.Display, 60) { OutlineWidth = 0.07f, Wraps = false };

    public static SceneObject Build(DesktopHost host)
    {
        var flag = SvgSprite.Parse(new AssetFile("Flag", ".svg", Encoding.UTF8.GetBytes(Flag)));
        // Filled clockwise to three quarters, so one quarter of the disc stays open and shows
        // where the sweep starts and which way it runs.
        var sweep = new Shape
        {
            Color = Green,
            Radius = Shape.Round,
            FillMode = FillMode.Clockwise,
            FillAmount = 0.75f,
        };
        // Starts empty and is handed to SampleScreen, which fills it on request. Thirty full-width
        // characters at size 250 take about 7500 units, hence the box 9000 wide and no wrapping.
        var scratch = new Label(new TextFormat(FontRole.Body, 250) { Wraps = false });
        return new SceneObject("Sample")
            .With(new Canvas())
            .With(new SampleScreen(host, scratch))
            .With(
                CountingButton(),
                Field(),
                GroundInAPanel(),
                Box(new Image { Sprite = flag }, 500, 100, 200, 200),
                Box(sweep, 800, 100, 200, 200),
                Box(new Label(Text) { Text = "Año 勝利 かち" }, 100, 320, 600, 80),
                Box(scratch, 0, 400, 9000, 320),
                new SceneObject("Corner").With(new Shape { Color = Blue }).Size(40).At(Anchor.BottomRight)
            );
    }

    private static SceneObject CountingButton()
    {
        // The handler below captures clicks, so the count lives on after this method returns.
        var (face, button, clicks) = (
            new Shape
            {
                Color = Red,
                Radius = 40,
                OutlineWidth = 10,
                OutlineColor = Blue,
            },
            new Button { ShowsFeedback = false },
            0
        );
        var sound = new AudioSource { Clip = Resources.Instance.Load<AudioClip>("Audio/Click") };
        // The first click turns the face from red to green for good. Later ones show only in the
        // sound and the printed count, which starts at 1.
        button.Clicked += () =>
        {
            face.Color = Green;
            sound.Play();
            Console.WriteLine($"click {++clicks}");
        };
        return Box(face, 100, 100, 300, 200).With(button).With(sound);
    }

    private static SceneObject Field()
    {
        // The view only refers to its four parts. They are drawn because they are also added below
        // as children of the field, at offsets from its corner.
        var view = new FieldView(new Label(Text), new Shape(), new Shape { Color = Blue }, new Label(Text));
        var field = new InputField { View = view };
        field.Submitted += text => Console.WriteLine($"submitted {text}");
        return Box(field, 800, 320, 400, 80)
            .With(
                Box(view.Highlight, 0, 0, 4, 80),
                Box(view.Placeholder, 0, 0, 400, 80),
                Box(view.Label, 0, 0, 400, 80),
                Box(view.Caret, 0, 0, 4, 80)
            );
    }

    /// <summary>A level view over a green plain, under a blue sky.</summary>
    private static SceneObject GroundInAPanel()
    {
        // The ground lies one unit below the camera, which sits on the same object, so the view
        // looks out over it and not along its surface.
        var ground = new MeshBuilder { Finish = new Finish(Green), Placement = Matrix4x4.CreateTranslation(0, -1, 0) };
        ground.Disc(100);
        // No vignette here and unlit material below keep the green and blue pure, so a pixel can
        // be compared with the exact colour.
        var camera = new Camera
        {
            PanelOnly = true,
            Background = Blue,
            Lighting = Lighting.Daylight with { Vignette = 0 },
        };
        // The plain goes straight into the active scene and is not part of what Build returns.
        // Each call of Build therefore adds another one.
        Scenes
            .Instance.Active.Add(new SceneObject("Plain"))
            .With(camera)
            .With(new MeshRenderer(ground.Build) { Material = new Material { Shading = Shading.Unlit } });
        return Box(new CameraView { Camera = camera }, 1040, 100, 200, 200);
    }

    /// <summary>
    /// Coordinates count from the parent's top left corner. The object is named after its
    /// component's type, so several share a name, as the button's face and the sweep are both
    /// "Shape".
    /// </summary>
    private static SceneObject Box(Component content, float x, float y, float width, float height) =>
        new SceneObject(content.GetType().Name).With(content).Size(width, height).At(Anchor.TopLeft, x, y);
}
