using System.Globalization;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

/// <summary>
/// One owned scenery item. Stored as a list of four integers (position, usid, sid, tankID),
/// or seven when it carries the newer placement (then pX, pY, pR follow).
/// </summary>
public sealed class SceneryData
{
    /// <summary>Older packed placement, decimal digits XXXYYYRRR.</summary>
    public long position;
    /// <summary>Unique id within the save.</summary>
    public long usid;
    /// <summary>Scenery table row.</summary>
    public long sid;
    /// <summary>Habitat id (0 is the nursery).</summary>
    public long tankID;
    /// <summary>Newer placement: thousandths of the half screen, and rotation × 1000.</summary>
    public long pX, pY, pR;
    /// <summary>True when pX, pY, pR hold the placement.</summary>
    public bool newPosition;

    /// <summary>
    /// A new item from its list form. Fewer than four values is a <see cref="FormatException"/>; a damaged
    /// newer placement (five or six values) is read as the older one.
    /// </summary>
    public static SceneryData fromArr(IReadOnlyList<long> arr)
    {
        ArgumentNullException.ThrowIfNull(arr);
        if (arr.Count < 4)
            throw new FormatException($"A scenery item needs 4 or 7 values, found {arr.Count}: [{string.Join(", ", arr)}]");
        var data = new SceneryData { position = arr[0], usid = arr[1], sid = arr[2], tankID = arr[3] };
        if (arr.Count is 5 or 6)
            Log.Warning($"Scenery item {data.usid} has {arr.Count} values; its newer placement is ignored");
        else if (arr.Count > 4)
        {
            data.pX = arr[4];
            data.pY = arr[5];
            data.pR = arr[6];
            data.newPosition = true;
        }
        return data;
    }

    /// <summary>A new list form of the item.</summary>
    public static List<long> toArr(SceneryData data)
    {
        var arr = new List<long> { data.position, data.usid, data.sid, data.tankID };
        if (data.newPosition)
        {
            arr.Add(data.pX);
            arr.Add(data.pY);
            arr.Add(data.pR);
        }
        return arr;
    }

    /// <summary>The gift text: "scenery:" and the table row.</summary>
    public string giftString() => "scenery:" + sid.ToString(CultureInfo.InvariantCulture);

    public string toString() => string.Join(" - ", new[] { position, usid, sid, tankID }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    public override string ToString() => toString();
}
