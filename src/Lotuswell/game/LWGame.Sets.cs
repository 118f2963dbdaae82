using System.Collections;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Game;

// The published list of weekly sets, "sets.txt" on the maker's web host.
public partial class LWGame
{
    /// <summary>The setting naming the maker's web host.</summary>
    public const string WebHostSetting = "web.host";

    /// <summary>The callback of the last weekly-set download started.</summary>
    Action<string?>? _setCallBack;

    /// <summary>
    /// Downloads "/sets.txt" and reports its text, or null on any failure (no answer, a non-2xx status, a
    /// refused address) or an empty file. The callback stored when the download ends is the one called, so of
    /// two overlapping downloads both report to the later callback. It is always called, on a later frame.
    /// </summary>
    public void CheckForNewSet(Action<string?> callback)
    {
        _setCallBack = callback;
        WebRequest? request = null;
        try
        {
            var address = new Uri(Settings.GetAddress(WebHostSetting) + "/sets.txt").AbsoluteUri;
            request = WebRequest.Get(address);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or UriFormatException)
        {
            Log.Warning($"sets: no download: {e.Message}");
        }
        Routines.Start(SetDownload(request), "sets download");
    }

    IEnumerator SetDownload(WebRequest? request)
    {
        if (request == null) yield return null;
        else yield return request;
        string? text = request is { Succeeded: true } && request.Text.Length > 0 ? request.Text : null;
        if (request is { Succeeded: true } && text == null) Log.Warning("sets: the downloaded list is empty");
        var callback = _setCallBack;
        try { callback?.Invoke(text); }
        catch (Exception e) { Log.Error($"sets: the download's callback failed: {e}"); }
    }
}
