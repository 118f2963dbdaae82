namespace Lotuswell.ArtGen;

/// <summary>A category that adds its own page to the contact sheet (for example tinted frogs).</summary>
public interface IContactExtra
{
    /// <summary>Writes extra sheet PNGs into sheetDir from the drawn files in outDir; returns their paths.</summary>
    IEnumerable<string> WriteContactExtra(string outDir, string sheetDir);
}
