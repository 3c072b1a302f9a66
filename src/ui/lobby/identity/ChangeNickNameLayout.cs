/*
 * Lays out the rename dialog as two windows in one layer, the form and the question about the
 * price, and connects their controls to a ChangeNickNameUI. The form is shown first and the
 * question starts hidden; ChangeNickNameUI.AskToPay later shows one in place of the other. The
 * welcome block and the price counter are both built into the form, and SetFirstChangeMode shows
 * the one that fits. RenameStrings holds the ids of the texts for both windows.
 */
namespace Varnhold.UI;

/// <summary>The rename dialog, with its question about the price on top.</summary>
internal static class ChangeNickNameLayout
{
    // The question takes the form's place, in a window of the same width.
    private const float Width = 960;

    /// <summary>
    /// The field gets a limit of 0 because the length is kept elsewhere: ChangeNickNameUI cuts the
    /// text at each change to 15 bytes of UTF-8, which a count of characters could not express.
    /// Escape is tied to KeepName, so it answers the question with no and returns to the form.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Layer(
                "ChangeName",
                Kit.Popup(
                        "NameForm",
                        out var title,
                        out var close,
                        width: Width,
                        Welcome().Out(out var welcome),
                        Kit.Field("Name", out var name, RenameStrings.Placeholder, limit: 0).FillWidth(),
                        Kit.Label(out var notice, TextStyle.Note).Named("NameNotice").Height(72).FillWidth(),
                        Kit.Row(
                            Space.Large,
                            Kit.Counter("RenameCost", "UI/Item/Diamond", out var cost).Out(out var price),
                            Kit.Button("ConfirmName", out var confirm, ButtonStyle.Primary, StringDefine.OK).Width(360)
                        )
                    )
                    .Out(out var form),
                Kit.Dialog(
                        "PayForName",
                        out var questionTitle,
                        width: Width,
                        Kit.Icon("UI/Item/Diamond", 144),
                        Kit.Label(out var question, TextStyle.Body).FillWidth(),
                        Kit.Row(
                            Space.Large,
                            Kit.Button("KeepName", out var keep, ButtonStyle.Secondary, StringDefine.CANCEL)
                                .OnKey(Key.Escape),
                            Kit.Button("PayName", out var pay, ButtonStyle.Primary, StringDefine.OK)
                        )
                    )
                    .Hidden()
                    .Out(out var payment)
            )
            .With(
                new ChangeNickNameUI
                {
                    Title = title,
                    NameForm = form,
                    CloseButton = close,
                    ConfrimButton = confirm,
                    DoubleConfrimButton = pay,
                    DoubleCancelButton = keep,
                    DoubleConfirmPanel = payment,
                    DoubleConfirmTitle = questionTitle,
                    DoubleConfirmText = question,
                    InputText = name,
                    NoticeText = notice,
                    DiamondCostText = cost,
                    DiamondObjects = price,
                    WelcomeObjects = welcome,
                }
            );

    /// <summary>
    /// Greets a player who is choosing a first name; a later, paid rename hides the whole block.
    /// </summary>
    private static SceneObject Welcome() =>
        Kit.Column(
                Space.Small,
                Kit.Row(
                    Space.Medium,
                    Kit.Icon("UI/Emblem/Shield", 112).Turned(12),
                    Kit.Icon("UI/Emblem/Heroes", 176).OnShow(Motion.Scale(0, 1), 0.4f, Ease.OutBack, 0.1f),
                    Kit.Icon("UI/Emblem/Sword", 112).Turned(-12)
                ),
                Kit.Label(RenameStrings.Welcome, TextStyle.Body).Width(640)
            )
            .FillWidth();
}

/// <summary>The rename dialog's texts.</summary>
internal static class RenameStrings
{
    public const int Title = 23200;
    public const int FirstTitle = 23201;
    public const int Welcome = 23202;
    public const int Placeholder = 23203;
    /// <summary>
    /// Shown in the notice while nothing is wrong with the name.
    /// </summary>
    public const int Rules = 23204;
    /// <summary>
    /// Stands for any name that DataStorage.CheckNameValid turns down.
    /// </summary>
    public const int Empty = 23205;
    public const int TooLong = 23206;
    public const int BadCharacter = 23207;
    public const int Unchanged = 23208;
    /// <summary>
    /// Formatted with two values, first the cost in diamonds and then the new name, so a
    /// translation needs places for both.
    /// </summary>
    public const int Pay = 23209;
}
