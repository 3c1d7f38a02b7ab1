/*
 * Checks what SalvagedJson recovers from damaged text: members of the root object as raw JSON, and
 * the elements of a list even when the list itself was cut off.
 */
using System.Text;
using Salvo.Platform.Json;
using Xunit;

namespace Salvo.Platform.Tests.Json;

public sealed class SalvagedJsonTests
{
    // Each damaged text, what its members still hold, and the kept elements of its list "l".
    [Theory]
    [InlineData("""{"a":1,"l":[{"x":"]},{"},[2,[3]],null,{"y":"\"}"}]}""", """a=1 l=[{"x":"]},{"},[2,[3]],null,{"y":"\"}"}]""", """{"x":"]},{"}|[2,[3]]|-|{"y":"\"}"}""")]
    [InlineData("""{"a":1,"l":[{"x":1},{"x":2""", "a=1", """{"x":1}""")]
    [InlineData("""{"a":"cut""", "", "")]
    [InlineData("""{"a":1,"l":[{"x":1},}{,{"x":3}]}""", "a=1", """{"x":1}""")]
    [InlineData("""{"l":7,"a":[1,"b"]}""", "l=7 a=[1,\"b\"]", "")]
    [InlineData("[1,2]", "", "")]
    [InlineData("", "", "")]
    public void Keeps_every_complete_member_and_list_element_before_the_damage(string damaged, string members, string elements)
    {
        var read = SalvagedJson.Read(damaged);

        // Names may include members whose value was lost, so those are filtered out. In the second
        // row "l" never closes and has no value, yet List still returns its complete first
        // element. After damage inside a list, later elements such as {"x":3} are not picked up
        // again.
        Assert.Equal(members, string.Join(' ', read.Names.Where(n => read.Member(n) is not null).Select(n => n + "=" + read.Member(n))));
        // A JSON null in the list arrives as a null entry and is shown as "-"; a member that is
        // not a list gives no elements.
        Assert.Equal(elements, string.Join('|', read.List("l").Select(e => e ?? "-")));
    }

    [Fact]
    public void A_name_or_value_that_is_not_utf8_is_dropped_alone()
    {
        byte[] text = Encoding.UTF8.GetBytes("""{"bXd":1,"s":"vXw","n":2,"l":["pXq","ok"]}""");
        // FF never occurs in UTF-8. The offsets fall inside the first name, the value of "s" and
        // the first list element, leaving the quotes around them intact.
        foreach (int at in new[] { 3, 15, 33 }) text[at] = 0xFF;

        var read = SalvagedJson.Read(text);

        // A bad name removes its member entirely, but a bad value keeps the name and reads as
        // null.
        Assert.Equal(["s", "n", "l"], read.Names);
        Assert.Equal((null, "2"), (read.Member("s"), read.Member("n")));
        // The unreadable element leaves a null in its place, so "ok" keeps its position.
        Assert.Equal([null, "\"ok\""], read.List("l"));
    }
}
