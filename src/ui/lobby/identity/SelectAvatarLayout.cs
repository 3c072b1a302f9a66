/*
 * Builds the avatar picker and connects it to a SelectAvatarUI. A scrolling grid on the left
 * starts without cells; SelectAvatarUI fills it at run time from the template, which calls
 * BuildAvatar for the look of a cell. The column on the right shows the chosen avatar with its
 * name, its description and two buttons, of which SelectAvatarUI shows one at a time.
 * AvatarStrings holds the ids of the fixed texts.
 */
namespace Varnhold.UI;

/// <summary>The avatar picker: every avatar on the left, the chosen one large on the right.</summary>
internal static class SelectAvatarLayout
{
    /// <summary>
    /// Used for the grid's cells and for the portrait inside, so a picture fills its cell; change
    /// both through this one value.
    /// </summary>
    private const float Cell = 176;
    private const float BodyHeight = 616;

    /// <summary>
    /// The grid's 1192 and the column's 440 make 1632 of the popup's 1744, which leaves 112 for the
    /// gap and the popup's own margins. Widening one side means narrowing the other or widening the
    /// popup.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Popup(
                "SelectAvatar",
                AvatarStrings.Title,
                out var close,
                width: 1744,
                Kit.Row(
                    Space.Large,
                    Kit.Well(Kit.ScrollGrid("Avatars", out var grid, Cell, Cell, gap: Space.Small).Fill(Space.Tiny))
                        .Size(1192, BodyHeight),
                    Kit.Column(
                            Space.Small,
                            Kit.Portrait(out var picture, out _, 320)
                                .With(
                                    Kit.Icon(out var padlock, 104, "UI/Emblem/Lock").At(Anchor.BottomRight, -24, -16)
                                ),
                            Kit.Label(out var name, TextStyle.Title).FillWidth(),
                            Kit.Label(out var description, TextStyle.Note).FillWidth().FillHeight(),
                            Kit.Button("UseAvatar", out var use, ButtonStyle.Primary, AvatarStrings.Use).FillWidth(),
                            Kit.Button("AvatarLocked", out var locked, ButtonStyle.Quiet, AvatarStrings.Locked)
                                .FillWidth()
                        )
                        .Size(440, BodyHeight)
                )
            )
            .With(
                new SelectAvatarUI
                {
                    CloseButton = close,
                    SelectButton = use,
                    LockSelectButton = locked,
                    AvatarTemplate = new(BuildAvatar),
                    LayoutGroup = grid.Content.SceneObject,
                    AvatarImage = picture,
                    AvatarLockImage = padlock,
                    AvatarName = name,
                    AvatarDescription = description,
                }
            );

    /// <summary>
    /// A new cell has its mask and padlock showing and its frame hidden, which agrees with IsUnlock
    /// being false at first and with nothing being selected yet.
    /// </summary>
    private static AvatarButton BuildAvatar() =>
        Kit.Portrait(out var picture, out _, Cell)
            .With(
                Kit.Patch(out _, Theme.Ink.WithAlpha(0.6f), Theme.SmallRadius).Fill().Out(out var mask),
                Kit.Icon("UI/Emblem/Lock", 52).At(Anchor.BottomRight, 4, 8).Out(out var padlock),
                Kit.Highlight().Hidden().Out(out var frame)
            )
            .Clickable("Avatar", out var button)
            .Add(
                new AvatarButton
                {
                    Button = button,
                    Picture = picture,
                    SelectFrameObject = frame,
                    MaskObject = mask,
                    LockImageObject = padlock,
                }
            );
}

/// <summary>The avatar picker's texts.</summary>
internal static class AvatarStrings
{
    public const int Title = 23220;
    public const int Use = 23221;
    /// <summary>
    /// Labels the button that takes the place of Use; SelectAvatarUI switches it off, so it informs
    /// and cannot be pressed.
    /// </summary>
    public const int Locked = 23222;
}
