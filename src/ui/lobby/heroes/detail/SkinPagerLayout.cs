/*
 * Builds the node tree for paging through a hero's skins and hands its live parts to a SkinPager.
 * The stage with the model lies over a glow, an arrow button stands at either side, and a panel
 * along the bottom holds the lock, the name, the effect, the piece bar and both buy buttons. The
 * nested calls hand their controls out through out variables, and the closing With puts these into
 * the pager, which the caller gets back through its own out parameter. No clicks are wired here.
 */
namespace Varnhold.UI;

/// <summary>The model between two arrows, over the skin's name and its price tag.</summary>
internal static class SkinPagerLayout
{
    /// <summary>
    /// Shared by both buttons and by ArrowRoom, so the room grows with the arrows: from 96 to 120
    /// it gains 24.
    /// </summary>
    private const float ArrowSize = 96;

    /// <summary>The height of the skin's tag along the bottom.</summary>
    public const float TagHeight = 176;

    /// <summary>How far in from either side the arrows reach, with a gap.</summary>
    public const float ArrowRoom = Space.Medium + ArrowSize + Space.Small;

    /// <summary>
    /// The stage is inset at the bottom by TagHeight, the same constant that sizes the panel, so
    /// the model's area ends where the panel starts. The lock, the pieces and the two buy buttons
    /// are built with none of them hidden, so showing the right ones is left to the code that holds
    /// the pager.
    /// </summary>
    public static SceneObject Build(out SkinPager pager) =>
        Kit.Box(
                "Skins",
                Kit.Glow(Theme.Blue.WithAlpha(0.55f), 760).At(Anchor.Center, 0, 72).Out(out var glow),
                HeroStage.Build(out var stage).Fill(new Insets(0, -56, 0, TagHeight)),
                Kit.RoundButton("PreviousSkin", out var left, Icons.Left, ButtonStyle.Secondary, ArrowSize)
                    .At(Anchor.Left, Space.Medium, 72),
                Kit.RoundButton("NextSkin", out var right, Icons.Right, ButtonStyle.Secondary, ArrowSize)
                    .At(Anchor.Right, Space.Medium, 72),
                Kit.Panel(
                        Kit.Icon("UI/Emblem/Lock", 80).Named("SkinLock").Out(out var padlock),
                        Kit.Column(
                                0,
                                Kit.Label(out var name, TextStyle.Title).Named("SkinName").FillWidth(),
                                Kit.Label(out var effect, TextStyle.Note.In(Theme.Green) with { LineHeight = 1.15f })
                                    .FillWidth()
                            )
                            .FillWidth(),
                        Kit.Column(
                            12,
                            Kit.Row(
                                    Space.Tiny,
                                    Kit.Icon("UI/Emblem/Piece", 44),
                                    Kit.ProgressBar(out var pieceBar, out var pieceText, Theme.Amethyst).Width(184)
                                )
                                .Named("SkinPieces")
                                .Out(out var pieces),
                            Kit.Button("BuyHero", out var buyHero, ButtonStyle.Primary, HeroStrings.BuyHero),
                            Kit.Button("BuySkin", out var buySkin, ButtonStyle.Primary, HeroStrings.BuySkin)
                        )
                    )
                    .Size(832, TagHeight)
                    .AsRow(Space.Small, new Insets(Space.Medium, 0))
                    .At(Anchor.Bottom)
            )
            .With(
                new SkinPager
                {
                    Stage = stage,
                    Glow = glow.Require<Shape>(),
                    LeftButton = left,
                    RightButton = right,
                    BuyHeroButton = buyHero,
                    BuySkinButton = buySkin,
                    SkinNameText = name,
                    SkinEffectText = effect,
                    SkinPieceText = pieceText,
                    SkinPieceBar = pieceBar,
                    SkinPieceUI = pieces,
                    LockImage = padlock,
                },
                out pager
            );
}
