using System.Globalization;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>
/// The platform's game services (leaderboards, achievements). Only one platform has them and the desktop is not
/// it: a score is written to the log instead, so the report can be seen.
/// </summary>
public static class VHSocial
{
    /// <summary>Reports a score on a leaderboard.</summary>
    public static void SubmitScore(long score, string leaderboardId) =>
        Log.Info("leaderboard " + leaderboardId + ": score " + score.ToString(CultureInfo.InvariantCulture) + " (no game services on this platform)");
}
