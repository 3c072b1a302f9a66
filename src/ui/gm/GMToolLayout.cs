/*
 * Builds the popup of the GM tool and names its texts by number. The Kit calls hand out the
 * controls as they make them, and the GMToolUI attached at the end receives those same controls,
 * so that it can listen to them.
 */
namespace Varnhold.UI;

/// <summary>The layout of <see cref="GMToolUI"/>.</summary>
internal static class GMToolLayout
{
    /// <summary>
    /// The arguments of Popup are evaluated before With is called, so each out variable is set by
    /// the time the initializer reads it.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Popup(
                "GMToolUI",
                GMToolStrings.Title,
                out var close,
                width: 880,
                Kit.Row(
                        Space.Small,
                        Kit.Icon("UI/Item/Diamond", 80),
                        Kit.Field("DiamondCount", out var diamonds, limit: 10).FillWidth(),
                        Kit.Button("ChangeDiamond", out var change, ButtonStyle.Primary, GMToolStrings.SetDiamonds)
                    )
                    .FillWidth(),
                Kit.Divider(),
                Kit.Button("CustomServer", out var server, ButtonStyle.Blue, GMToolStrings.CustomServer).FillWidth(),
                Kit.Button("Test", out var test, ButtonStyle.Secondary, GMToolStrings.Test).FillWidth()
            )
            .With(
                new GMToolUI
                {
                    CustomServerButton = server,
                    CloseButton = close,
                    ChangeDiamondButton = change,
                    TestButton = test,
                    DiamondInputField = diamonds,
                }
            );
}

/// <summary>The texts of the GM tool.</summary>
internal static class GMToolStrings
{
    /// <summary>
    /// Numbers of texts, not the texts themselves: GMToolUI turns NotANumber into words through
    /// StringHelper.GetString.
    /// </summary>
    public const int Title = 22700;
    public const int SetDiamonds = 22701;
    public const int CustomServer = 22702;
    public const int Test = 22703;
    public const int NotANumber = 22704;
}
