namespace Varnhold.UI;

/// <summary>The layer of health bars and floating numbers.</summary>
internal static class HpLayout
{
    private const float BarWidth = 168;
    private const float BarHeight = 28;
    private const float BarLift = 20;
    private const float ExpDrop = 9;
    private const float LevelSize = 40;
    private const float LevelOut = 44;
    private const float NameRise = 32;

    /// <summary>The space that a bar and its name take around the point on which it stands.</summary>
    /// <param name="isSighted">With the mark of a hero who sees through dunes, at the bar's right end.</param>
    public static Rect Footprint(float nameWidth, bool isSighted = false)
    {
        var right = Math.Max(BarWidth / 2 + (isSighted ? LevelOut : 0), nameWidth / 2);
        var left = Math.Max(BarWidth / 2 + LevelOut, nameWidth / 2);
        var (bottom, top) = (BarLift - ExpDrop, BarLift + BarHeight + NameRise);
        return Rect.Between(new Vector2(-left, bottom), new Vector2(right, top));
    }

    public static SceneObject Build() => Build(out _);

    public static SceneObject Build(out HpUI ui) =>
        Kit.Layer("Overhead", Kit.Layer("Bars").Out(out var bars), Kit.Layer("Numbers").Out(out var numbers))
            .With(
                new HpUI
                {
                    HpTemplate = new(BuildBar),
                    Bars = bars,
                    Numbers = new FlyingTexts(Number(52, Theme.Gold), Number(48, Theme.Green), numbers),
                },
                out ui
            );

    private static Template Number(float size, Color color) =>
        new(() => Kit.Label(out _, TextStyle.Title.Sized(size).In(color)).Named("Number"));

    // The root has no size: it is the point above the model, on which the bar stands.
    private static HpItem BuildBar() =>
        Kit.Box(
                "HpBar",
                Kit.Box(
                        "Frame",
                        Kit.ProgressBar(out var exp, Theme.Gold)
                            .Size(BarWidth - 28, 13)
                            .At(Anchor.Bottom, 4, -ExpDrop)
                            .Out(out var expBar),
                        // The figure stands at the bar's end, beyond the fill and its trail, whose rounded ends
                        // beside the digits would read as brackets.
                        Kit.ValueBar(
                                out var amount,
                                TextStyle.Small.Sized(24),
                                Kit.BarFill(out var trail, Theme.Text),
                                Kit.BarFill(out var hp, Theme.Blue, shading: 0.18f)
                            )
                            .Fill(),
                        Kit.Disc(out _, Theme.PanelTop, LevelSize, Kit.Label(out var level, TextStyle.Small.Sized(24)))
                            .At(Anchor.Left, -LevelOut, -2)
                            .Out(out var levelBox),
                        // On the bar's layer, where the crowd keeps clear of it: in the world, bars hid the eye.
                        Kit.Disc(out _, Theme.Amethyst, LevelSize, Kit.Icon("UI/Skill/ItemSight", 30))
                            .Named("Sighted")
                            .At(Anchor.Right, -LevelOut, -2)
                            .Hidden()
                            .Out(out var sighted),
                        Kit.Label(out var name, TextStyle.Small).AtMost(280).At(Anchor.Top, 0, -NameRise)
                    )
                    .Size(BarWidth, BarHeight)
                    .At(Anchor.Bottom, 0, BarLift)
            )
            .Hidden()
            .Add(
                new HpItem
                {
                    HpSprite = hp,
                    Trail = trail,
                    ExpSprite = exp,
                    HpText = amount,
                    NameText = name,
                    LevelText = level,
                    LvBackground = levelBox,
                    SightMark = sighted,
                    ExpBar = expBar,
                }
            );
}
