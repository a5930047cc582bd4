/*
 * Checks that Json maps the public fields of Pack and Prize and nothing else, that absent fields
 * keep their initial values, and that TryRead answers false for unusable text.
 */
namespace Tessaroo.Platform.Tests;

public sealed class JsonTests
{
    [Fact]
    public void Records_go_by_their_public_fields_whatever_their_constructors_and_properties()
    {
        const string Text = """{"title":"Café","Prizes":[{"day":2,"amount":5}],"spot":{"X":1.5,"Y":2}}""";
        // The day is written as its number, 2 for Tuesday, under the field's name and not the
        // constructor's parameter.
        var pack = new Pack { title = "Café", Prizes = [new Prize(DayOfWeek.Tuesday, 5)], spot = new(1.5f, 2) };
        Assert.Equal(Text, Json.Write(pack));
        Assert.Equal(Text, Json.Write(Json.Read<Pack>(Json.Write(pack, pretty: true))));
    }

    [Fact]
    public void Missing_members_keep_their_initial_values_and_unknown_ones_are_skipped()
    {
        // Seen is a property, so its value is skipped just like the unknown member.
        var pack = Json.Read<Pack>("""{"Seen":true,"other":[1]}""");
        Assert.Equal(("untitled", false), (pack.title, pack.Seen));
    }

    /// <summary>
    /// The last case is well-formed JSON, but 1e40 does not fit the int field.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"title":""")]
    [InlineData("""{"Prizes":[{"amount":1e40}]}""")]
    public void Text_that_is_not_the_record_is_refused(string? text) => Assert.False(Json.TryRead<Pack>(text, out _));

    sealed class Pack
    {
        public string title = "untitled";
        public List<Prize> Prizes = [];
        public Vector2 spot;

        public bool Seen { get; set; }
    }

    sealed class Prize(DayOfWeek when, int count)
    {
        public DayOfWeek day = when;
        public int amount = count;
    }
}
