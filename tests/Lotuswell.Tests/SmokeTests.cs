/*
 * Checks that Resources/manifest.json lies in the folder the tests run from.
 */
namespace Lotuswell.Tests;

public class SmokeTests
{
    [Fact]
    public void GeneratedResourcesAreCopiedBesideTheTests()
    {
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "Resources", "manifest.json")));
    }
}
