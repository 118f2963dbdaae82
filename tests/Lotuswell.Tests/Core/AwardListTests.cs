/*
 * Checks how the award list is parsed from JSON text, how a malformed list is reported, and how
 * the game's own list is searched by id.
 */
using Lotuswell.Core;

namespace Lotuswell.Tests.Core;

public class AwardListTests
{
    [Fact]
    public void ReadsAwardsInOrderAndIgnoresUnknownKeys()
    {
        var list = Awards.ParseList("""[{"id":"100","xp":50,"name":"A","desc":"a","extra":1},{"id":"101","xp":0,"name":"B","desc":""}]""", "Text/awards");
        Assert.Equal(new[] { ("100", 50, "A", "a"), ("101", 0, "B", "") }, list.Select(a => (a.id, a.xp, a.name, a.desc)));
    }

    /// <summary>
    /// Awards are numbered from 1 in the messages, so a bare 5 in second place is "award 2". A
    /// numeric id counts as no id at all; once a text id has been read, the message quotes it
    /// beside the faulty field.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("""{"id":"100"}""", "array")]
    [InlineData("""[{"id":"100","xp":1,"name":"A","desc":"a"},5]""", "award 2 is not an object")]
    [InlineData("""[{"xp":1,"name":"A","desc":"a"}]""", "award 1 has no \"id\"")]
    [InlineData("""[{"id":100,"xp":1,"name":"A","desc":"a"}]""", "award 1 has no \"id\"")]
    [InlineData("""[{"id":"100","xp":"ten","name":"A","desc":"a"}]""", "award 1 (id \"100\"): \"xp\"")]
    [InlineData("""[{"id":"100","xp":1.5,"name":"A","desc":"a"}]""", "award 1 (id \"100\"): \"xp\"")]
    [InlineData("""[{"id":"100","xp":1,"desc":"a"}]""", "award 1 (id \"100\"): \"name\"")]
    [InlineData("""[{"id":"100","xp":1,"name":"A","desc":null}]""", "award 1 (id \"100\"): \"desc\"")]
    public void MalformedListNamesResourceAndAward(string text, string expected)
    {
        var e = Assert.Throws<AwardListException>(() => Awards.ParseList(text, "Text/awards"));
        Assert.StartsWith("Text/awards: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void LooksUpTheShippedListById()
    {
        Assert.Equal("100", Awards.AwardWithID("100")!.id);
        Assert.Null(Awards.AwardWithID("99"));
        // Two reads must give the same instance: the list is kept, not parsed again at each
        // access.
        Assert.Same(Awards.AwardData, Awards.AwardData);
    }
}
