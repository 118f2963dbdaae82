using Lotuswell.Core;

namespace Lotuswell.Services;

/// <summary>The age and privacy agreement that gates the outside services.</summary>
public static class PrivacyPolicy
{
    public const string AGREEMENT = "By using this app you confirm you are 16 years of age or older and agree to the privacy policy linked on this app's product page.";

    /// <summary>Asks for the agreement at start-up unless it was accepted before or the player is VIP.</summary>
    public static void ShowPrivacyAgreementDialog()
    {
        if (VHAdManager.adsOffered || Player.isVIP) return;
        ServiceState.Current.Events.RaiseQuestion(AGREEMENT, "Yes", _ =>
        {
            VHAdManager.adsDisabled = false;
            VHAdManager.adsOffered = true;
            AnalyticsManager.LogPrivacyAccepted();
        });
    }
}
