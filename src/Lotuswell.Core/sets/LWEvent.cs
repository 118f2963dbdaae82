using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

/// <summary>A dated seasonal event: extra scenery rows are on sale while it runs.</summary>
public sealed class LWEvent
{
    public string eventName;
    /// <summary>Local date and time; the event runs while start ≤ now &lt; end.</summary>
    public DateTime start;
    public DateTime end;
    /// <summary>Scenery rows sold only during the event.</summary>
    public List<int> sceneriesIds;

    public LWEvent(string eventName, DateTime start, DateTime end, List<int> sceneriesIds)
    {
        this.eventName = eventName;
        this.start = start;
        this.end = end;
        this.sceneriesIds = sceneriesIds;
    }

    /// <summary>True while start ≤ the local clock's now &lt; end.</summary>
    public bool IsEventActive
    {
        get
        {
            var now = Clock.LocalNow;
            return start <= now && now < end;
        }
    }
}
