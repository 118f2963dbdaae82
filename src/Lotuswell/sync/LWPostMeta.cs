using System.Globalization;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Sync;

/// <summary>The upload's metadata: the platform and the whole seconds since the session began.</summary>
public static class LWPostMeta
{
    public static List<KeyValuePair<string, string>> metaDSO(DateTime sessionStart) =>
    [
        new("p", "Android"),
        new("pt", ((long)Math.Max(0, (Clock.LocalNow - sessionStart).TotalSeconds)).ToString(CultureInfo.InvariantCulture)),
    ];

    public static string metaPost(DateTime sessionStart) => string.Concat(metaDSO(sessionStart).Select(e => "&" + e.Key + "=" + e.Value));
}
