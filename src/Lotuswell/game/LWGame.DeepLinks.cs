using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Game;

// Links opened from outside: an e-mailed activation link carries a code after a "register" segment.
public partial class LWGame
{
    /// <summary>
    /// Hands every code that follows a "register" segment (any letter case) to the sync client; nothing else in
    /// a link has an effect. A code is sent as one escaped path segment; "." and ".." are refused.
    /// </summary>
    public static void HandleUrl(string? url)
    {
        if (string.IsNullOrEmpty(url)) return;
        var pieces = url.Split("://", StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length != 2) return;
        var segments = pieces[1].Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i + 1 < segments.Length; i++)
        {
            if (!segments[i].Equals("register", StringComparison.OrdinalIgnoreCase)) continue;
            if (ActivationCode(segments[i + 1]) is not { } code)
            {
                Log.Warning("deep link: the activation code is not usable; ignored");
                continue;
            }
            Log.AddSecret(code);
            Log.AddSecret(segments[i + 1]);
            Log.Info("deep link: activation code handed to the sync client");
            GameSession.Current.Sync.registerCode(code);
        }
    }

    /// <summary>The code as one escaped path segment, or null when it would name no code or a step up the path.</summary>
    internal static string? ActivationCode(string segment)
    {
        string text;
        try { text = Uri.UnescapeDataString(segment); }
        catch (UriFormatException) { return null; }
        if (text.Length == 0 || text == "." || text == "..") return null;
        return Uri.EscapeDataString(text);
    }
}
