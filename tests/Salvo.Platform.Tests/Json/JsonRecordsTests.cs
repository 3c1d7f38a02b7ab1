/*
 * Checks that JsonRecords writes and reads plain classes by their public fields. Level nests Brick
 * both as an array and as a single field, and both types have defaults that differ from zero, so a
 * test can tell a default that was kept from a value that was zeroed. The tests cover round trips,
 * the exact output text, incomplete input and input that must be rejected as a whole.
 */
using System.Text.Json.Serialization;
using Salvo.Platform.Json;
using Xunit;

namespace Salvo.Platform.Tests.Json;

public sealed class JsonRecordsTests
{
    /// <summary>
    /// Serialized as its number, so the order of members is part of the format: Square is written
    /// as 1, and inserting a member before it would change that.
    /// </summary>
    public enum Shape
    {
        Round,
        Square,
        Star,
    }

    public sealed class Brick
    {
        public int X;
        public int Y;
        /// <summary>
        /// Hits and Shape start at values other than zero, which shows whether the field
        /// initialisers ran for a brick that lacks these members.
        /// </summary>
        public int Hits = 1;
        public Shape Shape = Shape.Square;

        public Brick()
        {
        }

        // Records also carry an all-fields constructor. The attribute would make the stock
        // serializer call it with zeros for missing members; parsing must still use the
        // parameterless one so field initialisers supply the defaults.
        [JsonConstructor]
        public Brick(int x, int y, int hits, Shape shape)
        {
            X = x;
            Y = y;
            Hits = hits;
            Shape = shape;
        }
    }

    public sealed class Level
    {
        public string? Name = "untitled";
        public int Number;
        public float Speed = 2.5f;
        public bool Mirrored;
        public Brick[]? Bricks = [];
        public Brick Bonus = new();
        /// <summary>
        /// A public property with a setter, yet it must be neither written nor filled from JSON,
        /// because only fields count.
        /// </summary>
        public int Ignored { get; set; } = 42;
        /// <summary>
        /// Private, so it must stay 3 even when the JSON names it; Hidden lets the test read it.
        /// </summary>
        private int _hidden = 3;

        public Level()
        {
        }

        public Level(string? name, int number, float speed, bool mirrored, Brick[]? bricks, Brick bonus)
        {
            Name = name;
            Number = number;
            Speed = speed;
            Mirrored = mirrored;
            Bricks = bricks;
            Bonus = bonus;
        }

        public int Hidden => _hidden;
    }

    [Fact]
    public void Nested_record_round_trips()
    {
        // The values differ from the defaults, so a field lost on the way would show. The quotes
        // in the name need escaping, and 0.125 is exact in binary, so it can be compared directly.
        var level = new Level(
            "Lvl \"7\"",
            7,
            0.125f,
            true,
            [new Brick(1, 2, 3, Shape.Star), new Brick(-4, 5, 0, Shape.Round)],
            new Brick(9, 9, 9, Shape.Star));

        // Indentation may change only the white space, so both forms must parse back to the same
        // data.
        foreach (bool indented in new[] { false, true })
        {
            Level? back = JsonRecords.Parse<Level>(JsonRecords.Serialize(level, indented), out string? error);

            Assert.Null(error);
            Assert.NotNull(back);
            Assert.Equal("Lvl \"7\"", back.Name);
            Assert.Equal(7, back.Number);
            Assert.Equal(0.125f, back.Speed);
            Assert.True(back.Mirrored);
            Assert.Equal(
                [(1, 2, 3, Shape.Star), (-4, 5, 0, Shape.Round)],
                back.Bricks!.Select(b => (b.X, b.Y, b.Hits, b.Shape)));
            Assert.Equal((9, 9, 9, Shape.Star), (back.Bonus.X, back.Bonus.Y, back.Bonus.Hits, back.Bonus.Shape));
        }
    }

    [Fact]
    public void Null_string_and_array_round_trip_as_null()
    {
        string json = JsonRecords.Serialize(new Level { Name = null, Bricks = null });

        Level? back = JsonRecords.Parse<Level>(json, out _);

        // The null must be written out. If the member were left out, parsing would bring back the
        // default "untitled".
        Assert.Contains("\"Name\":null", json);
        Assert.Null(back!.Name);
        Assert.Null(back.Bricks);
    }

    [Fact]
    public void Output_lists_public_fields_in_declaration_order_without_properties()
    {
        string json = JsonRecords.Serialize(new Level());

        // Compares the whole text, which fixes field order, compact spacing, the numeric enum and
        // the absence of Ignored and Hidden.
        Assert.Equal(
            "{\"Name\":\"untitled\",\"Number\":0,\"Speed\":2.5,\"Mirrored\":false,\"Bricks\":[]," +
            "\"Bonus\":{\"X\":0,\"Y\":0,\"Hits\":1,\"Shape\":1}}",
            json);
    }

    [Fact]
    public void Missing_fields_keep_defaults_and_unknown_members_are_ignored()
    {
        // Leaves out several fields at both levels, adds unknown members, one of them nested, and
        // names the property and the private field that must not be touched.
        const string json = """
            {"Number": 3, "Extra": {"deep": [1, 2]}, "Bonus": {"X": 4, "Colour": "red"},
             "Bricks": [{"Y": 1}], "Ignored": 7, "Hidden": 9, "_hidden": 9}
            """;

        Level? level = JsonRecords.Parse<Level>(json, out string? error);

        Assert.Null(error);
        Assert.NotNull(level);
        Assert.Equal(3, level.Number);
        Assert.Equal("untitled", level.Name);
        Assert.Equal(2.5f, level.Speed);
        // Only X came from the text; Y is zero by type, while Hits and Shape come from the
        // initialisers of Brick.
        Assert.Equal((4, 0, 1, Shape.Square), (level.Bonus.X, level.Bonus.Y, level.Bonus.Hits, level.Bonus.Shape));
        Brick brick = Assert.Single(level.Bricks!);
        // Array elements get the same defaults as the nested field: only Y was given.
        Assert.Equal((0, 1, 1, Shape.Square), (brick.X, brick.Y, brick.Hits, brick.Shape));
        Assert.Equal(42, level.Ignored);
        Assert.Equal(3, level.Hidden);
    }

    /// <summary>
    /// Covers blank, broken or cut text, roots that are not an object (including a literal null),
    /// members of the wrong type, and text after the end. Values are not converted: "3" and 1.5 are
    /// refused for an int, and 1 for a bool.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("not json")]
    [InlineData("{\"Number\": 3")]
    [InlineData("[1, 2]")]
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("{\"Number\": \"3\"}")]
    [InlineData("{\"Number\": 1.5}")]
    [InlineData("{\"Mirrored\": 1}")]
    [InlineData("{\"Bricks\": {\"X\": 1}}")]
    [InlineData("{\"Bonus\": [1]}")]
    [InlineData("{\"Name\": 5}")]
    [InlineData("{} trailing")]
    public void Malformed_input_gives_null_and_an_error(string text)
    {
        Level? level = JsonRecords.Parse<Level>(text, out string? error);

        // One bad member rejects the whole record, so a caller never receives a partly filled
        // Level.
        Assert.Null(level);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
