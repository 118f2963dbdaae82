using System.Text.Json;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

/// <summary>
/// The award list ("Text/awards", a JSON array of {"id", "xp", "name", "desc"} in display order), read once
/// on first use, and the one-time granting of an award.
/// </summary>
public sealed partial class Awards
{
    public const string ResourceName = "Text/awards";

    static Awards? _instance;

    /// <summary>The single award object, made on first use.</summary>
    public static Awards instance => _instance ??= new Awards();

    List<AwardItem>? _AwardData;

    /// <summary>The award list in display order; read on first use.</summary>
    public static List<AwardItem> AwardData => instance._AwardData ??= ParseList(Resources.LoadText(ResourceName), ResourceName);

    /// <summary>The first award with this id, or null.</summary>
    public static AwardItem? AwardWithID(string id) => AwardData.FirstOrDefault(a => a.id == id);

    /// <summary>
    /// Reads the award list. Anything malformed is an <see cref="AwardListException"/> naming the resource
    /// and the award, never a shorter or empty list.
    /// </summary>
    internal static List<AwardItem> ParseList(string text, string resourceName)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new AwardListException(resourceName, $"not valid JSON ({e.Message})");
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
                throw new AwardListException(resourceName, "expected a JSON array of awards");
            var list = new List<AwardItem>();
            int index = 0;
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                list.Add(ParseItem(element, index, resourceName));
                index++;
            }
            return list;
        }
    }

    static AwardItem ParseItem(JsonElement element, int index, string resourceName)
    {
        string where = $"award {index + 1}";
        if (element.ValueKind != JsonValueKind.Object)
            throw new AwardListException(resourceName, $"{where} is not an object");
        if (element.TryGetProperty("id", out var idEl) && idEl.ValueKind == JsonValueKind.String && idEl.GetString() is { Length: > 0 } id)
            where += $" (id \"{id}\")";
        else
            throw new AwardListException(resourceName, $"{where} has no \"id\" text");
        if (!element.TryGetProperty("xp", out var xpEl) || xpEl.ValueKind != JsonValueKind.Number || !xpEl.TryGetInt32(out var xp))
            throw new AwardListException(resourceName, $"{where}: \"xp\" must be a whole number");
        return new AwardItem
        {
            id = id,
            xp = xp,
            name = RequiredText(element, "name", where, resourceName),
            desc = RequiredText(element, "desc", where, resourceName),
        };
    }

    static string RequiredText(JsonElement element, string key, string where, string resourceName)
    {
        if (element.TryGetProperty(key, out var el) && el.ValueKind == JsonValueKind.String) return el.GetString()!;
        throw new AwardListException(resourceName, $"{where}: \"{key}\" must be text");
    }
}
