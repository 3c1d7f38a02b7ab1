using Salvo.Platform.Json;
using Xunit;

namespace Salvo.Platform.Tests.Json;

public sealed class SalvagedJsonTests
{
    // Each damaged text and the document its readable parts make.
    [Theory]
    [InlineData("""{"a":1,"l":[{"x":"]},{"},[2,[3]],null,{"y":"\"}"}]}""", """{"a":1,"l":[{"x":"]},{"},[2,[3]],null,{"y":"\"}"}]}""")]
    [InlineData("""{"a":1,"l":[{"x":1},{"x":2""", """{"a":1,"l":[{"x":1}]}""")]
    [InlineData("""{"a":"cut""", "{}")]
    [InlineData("""{"a":1,"l":[{"x":1},}{,{"x":3}]}""", """{"a":1,"l":[{"x":1}]}""")]
    [InlineData("[1,2]", "{}")]
    [InlineData("", "{}")]
    public void Keeps_every_complete_member_and_list_element_before_the_damage(string damaged, string expected)
    {
        Assert.Equal(expected, SalvagedJson.Read(damaged).ToJson());
    }

    [Fact]
    public void An_overlay_keeps_the_older_element_where_the_newer_has_a_gap_and_a_null_member_never_hides_a_list()
    {
        var older = SalvagedJson.Read("""{"a":1,"b":2,"l":[10,11,12]}""");
        var newer = SalvagedJson.Read("""{"a":5,"l":[20,null],"b":null}""");

        Assert.Equal("""{"a":5,"b":null,"l":[20,11,12]}""", older.Overlay(newer).ToJson());
        Assert.Equal("""{"a":1,"b":2,"l":[10,11,12]}""", older.Overlay(SalvagedJson.Read("""{"l":null}""")).ToJson());
    }

    [Fact]
    public void A_filter_turns_unreadable_elements_into_gaps_in_place()
    {
        var kept = SalvagedJson.Read("""{"a":"x","n":3,"l":[1,"two",3]}""")
            .Where((_, raw) => !raw.StartsWith('"'), (_, raw) => !raw.StartsWith('"'));

        Assert.Equal("""{"n":3,"l":[1,null,3]}""", kept.ToJson());
        Assert.Equal([true, false, true], kept.List("l").Select(e => e is not null));
    }
}
