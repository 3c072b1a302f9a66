/*
 * Builds the root canvas in one expression. The child layouts hand out their panels through out
 * variables, and the last With gives those to GlobalSceneUI, which drives them from then on.
 * Children listed later are drawn in front, so the toast and console lie over the dialog, and the
 * dialog over both loading panels.
 */
using Varnhold.UI;

namespace Varnhold.Foundation;

/// <summary>The persistent interface root, back to front. It belongs in the start scene.</summary>
public static class GlobalSceneLayout
{
    /// <summary>
    /// Each panel starts hidden and waits for GlobalSceneUI to show it.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Canvas(
                "GlobalScene",
                CanvasOrder.Global,
                LoadingLayout.FullScreen(out var loading).Hidden(),
                LoadingLayout.Small().Hidden().Out(out var smallLoading),
                MessageLayout.Dialog(out var dialog).Hidden(),
                Kit.Layer(
                    "SafeArea",
                    MessageLayout.Toast(out var toast).Hidden(),
                    ConsoleLayout.Build().Hidden().Out(out var console)
                )
            )
            .With(new CanvasHelper())
            .With(new AudioListener(), out var listener)
            .With(
                new GlobalSceneUI
                {
                    LoadingPanel = loading,
                    SmallLoadingPanel = smallLoading,
                    MessagePanel = dialog,
                    InstantMessagePanel = toast,
                    Console = console,
                    AudioListener = listener,
                }
            );
}
