/*
 * Checks that LWEvent.IsEventActive treats its dates as a half-open range in local time: the start
 * instant counts, the end instant does not. Clock is shared static state, so the test resets it
 * before and after each case.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;
public class LWEventTests
{
    [Theory]
    [InlineData("2027-02-13T23:59:59", false)]
    [InlineData("2027-02-14T00:00:00", true)]
    [InlineData("2027-02-14T00:00:01", true)]
    [InlineData("2027-03-13T23:59:59", true)]
    [InlineData("2027-03-14T00:00:00", false)]
    public void ActiveFromStartUntilJustBeforeEndInLocalTime(string localNow, bool active)
    {
        Clock.Reset();
        try
        {
            // Local time an hour ahead of UTC: the dates are local, not UTC.
            Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Test+1", TimeSpan.FromHours(1), "Test+1", "Test+1");
            var local = DateTime.Parse(localNow, System.Globalization.CultureInfo.InvariantCulture);
            // Local midnight on 14 February is 23:00 UTC on the 13th, so comparing in UTC would
            // fail the second case.
            Clock.Set(DateTime.SpecifyKind(local - TimeSpan.FromHours(1), DateTimeKind.Utc));
            var ev = new LWEvent("Valentine", new DateTime(2027, 2, 14), new DateTime(2027, 3, 14), new List<int> { 216 });
            Assert.Equal(active, ev.IsEventActive);
        }
        finally
        {
            Clock.Reset();
        }
    }
}
