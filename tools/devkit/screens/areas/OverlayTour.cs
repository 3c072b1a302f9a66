/*
 * Lays each kind of overlay over the lobby of a single player, mostly by calling the client's
 * GlobalScene directly instead of playing up to the moment that would raise it. Each overlay is
 * dismissed before the next is pictured, and the conditions check that the earlier one is gone.
 */
using Varnhold.Engine;
using Varnhold.Foundation;
using Varnhold.GameDefine;
using Varnhold.Tests.Support;

namespace Varnhold.Devkit;

/// <summary>What may be laid over any screen: each kind of dialog, the toast, and the tools of a test build.</summary>
internal static class OverlayTour
{
    public static void Visit(Tour tour)
    {
        var player = tour.World.NewPlayerInLobby(
            "Kestrel",
            arrange: () => ConfigManager.TestConfig.EnableDebugLog = true
        );
        var overlay = player.Read(GlobalScene.GetInstance);
        player.Do(() => overlay.ShowOkMessage(StringDefine.SYSTEM_MESSAGE, StringDefine.PLAYER_DIDNT_CONFIRM));
        tour.Shoot("dialog-ok", screen => screen.Shows("SystemMessage/OK"));
        player.Press(Key.Enter).Do(() => overlay.SetGMToolVisiable(true));
        tour.Shoot("gm-tool", screen => screen.Shows("GMToolUI") && !screen.Shows("SystemMessage"));
        player.Press(Key.Escape).Do(() => Log.Info("The tour has reached the console."));
        // An information line and a warning are both written before the console opens, so the
        // picture has one of each.
        player.Do(() => Log.Warning("This is how a warning looks.")).Click("Log");
        tour.Shoot("console", screen => screen.Shows("LogView") && !screen.Shows("GMToolUI"));
        player.Click("Log").Do(() => overlay.ShowInstantMessage(StringDefine.OTHER_PLAYER_DIDNT_CONFIRM));
        tour.Shoot("toast", screen => screen.Shows("Toast") && !screen.Shows("LogView"));
        player.Until(screen => !screen.Shows("Toast"));
        // This dialog comes last because it has no button to dismiss it. The missing OK tells it
        // from the first dialog.
        player.Do(() => overlay.ShowNoButtonMessage(StringDefine.SYSTEM_MESSAGE, StringDefine.UPDATE_NEW_VERSION));
        tour.Shoot(
            "dialog-final",
            screen => screen.Shows("SystemMessage") && !screen.Shows("SystemMessage/OK") && !screen.Shows("Toast")
        );
    }
}
