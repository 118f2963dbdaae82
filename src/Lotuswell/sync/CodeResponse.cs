/*
 * Turns an activation result into dialogs: a failure is told and logged, another player's id asks
 * before switching, and any other success completes at once. Both successful endings pass through
 * Complete, whose dialog closes the menus when answered.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Sync;

/// <summary>What the player is told about an activation code, from the cloud menu or a deep link.</summary>
public static class CodeResponse
{
    public static void Show(bool success, string? id, string? salt, string? email)
    {
        if (!success)
        {
            LWDialogQueue.Dlg("Activation error. Emailed codes are single-use and are valid for 24 hrs.");
            AnalyticsManager.LogCloud("activation_error");
            return;
        }
        // A null id goes straight to completion; while Player.playerID is still null, any returned
        // id differs from it and asks first.
        if (id != null && id != Player.playerID)
        {
            var ask = new LWDialog("This email address has been used to activate a previous device. Would you like to enable sync and load your cloud save onto this device?", "Cancel,Sync", false, false);
            ask.SignalSelection += d =>
            {
                // In "Cancel,Sync" index 1 is Sync; any other answer closes the menus without
                // switching player or logging.
                if (d.buttonIdx == 1)
                {
                    VHSync.instance?.switchRegisteredPlayer(id, salt, email, true, true);
                    Complete("Activation Complete. Enjoy device syncing and game backups!");
                    // Complete has already logged "activation_complete", so a restore logs two
                    // events, this one second.
                    AnalyticsManager.LogCloud("restore");
                }
                else CloseMenus();
            };
            LWDialogQueue.addDialog(ask, false);
            return;
        }
        Complete("Registration Complete. Enjoy device syncing and game backups!");
    }

    static void Complete(string message)
    {
        var done = new LWDialog(message, "Continue", false, false);
        done.SignalSelection += _ => CloseMenus();
        LWDialogQueue.addDialog(done, false);
        AnalyticsManager.LogCloud("activation_complete");
    }

    static void CloseMenus()
    {
        Hud.closeBtnVisable = false;
        LWMenuContainer.instance?.dismissAllMenus();
    }
}
