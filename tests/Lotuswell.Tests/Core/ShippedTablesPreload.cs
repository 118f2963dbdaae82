using System.Runtime.CompilerServices;
using Lotuswell.Core;

namespace Lotuswell.Tests.Core;

/// <summary>
/// Reads the shipped tables once, before any test runs: some tests point the resource folder at
/// fixtures for a while, and a table first read during that window would be cached for the whole run.
/// </summary>
internal static class ShippedTablesPreload
{
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Load()
    {
        _ = ColorTable.baseColorCount;
        _ = ColorTable.patternColorCount;
        _ = PatternTable.patternCount;
        StockFrogTable.checkFile();
        SceneryTable.loadFileIfNeeded();
        _ = Awards.AwardData;
    }
}
