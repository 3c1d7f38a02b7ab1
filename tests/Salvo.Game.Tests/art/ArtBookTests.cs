/*
 * Checks the painted pictures by their pixels: which ones a block type has, how shades, damage and
 * ball skins differ, and how large they are in world units. The tests share one ArtBook and only
 * read from it; one test paints a second book to compare. The helpers at the end read Rgba as four
 * bytes per pixel, row by row from the top, with alpha last, and turn it into counts, mean colours
 * or shrunken pictures.
 */
using Salvo.Game.Scenes.Art;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Tests.Art;

public sealed class ArtBookTests
{
    /// <summary>
    /// Painted once for the class and shared, so no test may write into its pixel arrays.
    /// </summary>
    private static readonly ArtBook Art = ArtBook.Create();

    /// <summary>
    /// Range takes a start and a count: this gives types 1 to 12, and the one below gives 13 to 16.
    /// </summary>
    public static TheoryData<int> ShadedTypes => new(Enumerable.Range(1, 12));

    public static TheoryData<int> TriggerTypes => new(Enumerable.Range(13, 4));

    [Theory]
    [MemberData(nameof(ShadedTypes))]
    public void A_shaded_type_has_three_visible_pictures_per_damage_and_a_matching_flash(int type)
    {
        var pictures = Art.Block(type);

        Assert.Null(pictures.Icon);
        foreach (var set in new[] { pictures.Deep, pictures.Deep1, pictures.Deep2 })
        {
            Assert.Equal(3, set.Length);
            // More than a third of the pixels must be fully opaque. The limit leaves room for the
            // triangles, which fill only about half of their square.
            Assert.All(set, s => Assert.True(Opaque(s) > s.Width * s.Height / 3, s.Name));
        }

        AssertWhiteCopy(pictures.Deep[0], pictures.Flash);
    }

    [Theory]
    [MemberData(nameof(TriggerTypes))]
    public void A_trigger_type_has_only_an_icon_and_its_flash(int type)
    {
        var pictures = Art.Block(type);

        Assert.Empty(pictures.Deep);
        Assert.Empty(pictures.Deep1);
        Assert.Empty(pictures.Deep2);
        Assert.NotNull(pictures.Icon);
        Assert.True(Opaque(pictures.Icon!) > 0);
        AssertWhiteCopy(pictures.Icon!, pictures.Flash);
    }

    /// <summary>
    /// The numbers lie just outside the valid ranges, 1 to 16 for blocks and 0 to 11 for balls.
    /// </summary>
    [Theory]
    [InlineData("block", 0)]
    [InlineData("block", 17)]
    [InlineData("ball", -1)]
    [InlineData("ball", 12)]
    public void Numbers_outside_the_ranges_are_refused(string what, int number) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => what == "block" ? Art.Block(number) : Art.Ball(number));

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]
    [InlineData(4, false, true)]
    [InlineData(5, false, false)]
    public void A_triangle_fills_the_corner_its_type_names_and_leaves_the_opposite_one_empty(int type, bool left, bool upper)
    {
        var pictures = Art.Block(type);

        // Flipping both flags gives the opposite corner: for type 2 the upper left must be solid
        // and the lower right clear. The flash is tested too, since it has to keep the triangle's
        // shape.
        foreach (var sprite in pictures.Deep.Append(pictures.Flash))
        {
            Assert.Equal(255, AlphaNearCorner(sprite, left, upper));
            Assert.Equal(0, AlphaNearCorner(sprite, !left, !upper));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void The_three_shades_of_a_type_are_clearly_different_colours(int type)
    {
        var shades = Art.Block(type).Deep.Select(MeanColour).ToArray();

        // Compares each pair once, so three shades give three comparisons. The message counts
        // shades downwards, so index 0 is reported as shade 3.
        for (int a = 0; a < shades.Length; a++)
            for (int b = a + 1; b < shades.Length; b++)
                Assert.True(Distance(shades[a], shades[b]) > 0.1f, $"shade {3 - a} and shade {3 - b} of type {type} look alike");
    }

    [Theory]
    [MemberData(nameof(ShadedTypes))]
    public void Damage_shows_and_worsens(int type)
    {
        var pictures = Art.Block(type);
        if (type == 12)
        {
            // The unbreakable rock never shows damage.
            Assert.Same(pictures.Deep[0], pictures.Deep2[0]);
            // Both damage levels share one sprite object here, so the pixel comparisons below
            // would find no change and fail.
            return;
        }

        for (int s = 0; s < 3; s++)
        {
            // Both damage pictures are compared with the intact one, not with each other, so the
            // two counts can be ranked.
            int cracked = Changed(pictures.Deep[s], pictures.Deep1[s]);
            int broken = Changed(pictures.Deep[s], pictures.Deep2[s]);
            Assert.True(cracked > 100, $"{pictures.Deep1[s].Name} barely differs from the intact picture");
            Assert.True(broken > cracked, $"{pictures.Deep2[s].Name} is not worse than {pictures.Deep1[s].Name}");
            // Chips are pixels that lost their full opacity, so the broken picture must have fewer
            // opaque ones.
            Assert.True(Opaque(pictures.Deep2[s]) < Opaque(pictures.Deep[s]), $"{pictures.Deep2[s].Name} has no chips");
        }
    }

    [Fact]
    public void Painting_again_gives_the_same_pictures()
    {
        // A second book painted from scratch must match byte for byte, so painting may not depend
        // on chance or on what was painted before.
        var again = ArtBook.Create();

        Assert.All(Enumerable.Range(1, 16), type =>
        {
            var (a, b) = (Art.Block(type), again.Block(type));
            // Both lists are joined in the same order, so pictures are compared with their
            // counterparts. A type without an icon adds nothing, and a trigger type contributes
            // only its flash and icon.
            var first = a.Deep.Concat(a.Deep1).Concat(a.Deep2).Append(a.Flash).Concat(a.Icon is null ? [] : [a.Icon]);
            var second = b.Deep.Concat(b.Deep1).Concat(b.Deep2).Append(b.Flash).Concat(b.Icon is null ? [] : [b.Icon]);
            Assert.Equal(first.Select(s => s.Rgba), second.Select(s => s.Rgba));
        });
        Assert.All(Enumerable.Range(0, Art.BallSkinCount), k => Assert.Equal(Art.Ball(k).Rgba, again.Ball(k).Rgba));
    }

    /// <summary>
    /// Width and height are in world units, and NaN marks a side that is not checked.
    /// </summary>
    public static TheoryData<string, float, float> WorldSizes => new()
    {
        { "block", 0.44f, 0.44f },
        { "ball", 0.16f, 0.16f },
        { "contact", 0.128f, 0.128f },
        { "aim", 0.06f, 0.06f },
        { "arrow", float.NaN, 0.5f },
        { "launch", 0.22f, 0.22f },
        { "warning", 5.5f, 0.5f },
        { "panel", 5.5f, 6.415f },
        { "pixel", 1f, 1f },
        { "wall-edge", 1f, 1f },
        { "laser-beam", 0.02f, 0.24f },
        { "diffuser-glow", 0.55f, 0.55f },
    };

    [Theory]
    [MemberData(nameof(WorldSizes))]
    public void Pictures_come_out_at_their_world_sizes(string which, float width, float height)
    {
        // The last arm takes any other name, which is how "wall-edge" gets its picture, so a new
        // row needs its own arm here.
        var sprite = which switch
        {
            "block" => Art.Block(1).Deep[0],
            "ball" => Art.Ball(0),
            "contact" => Art.ContactMarker,
            "aim" => Art.AimDot,
            "arrow" => Art.GoldenArrow,
            "launch" => Art.LaunchMarker,
            "warning" => Art.WarningGlow,
            "panel" => Art.PlayfieldPanel,
            "pixel" => Art.Pixel,
            "laser-beam" => Art.LaserBeam,
            "diffuser-glow" => Art.DiffuserGlow,
            _ => Art.WallEdge,
        };

        if (!float.IsNaN(width)) Assert.Equal(width, sprite.WorldSize.X, 0.005f);
        Assert.Equal(height, sprite.WorldSize.Y, 0.005f);
    }

    [Fact]
    public void Every_skin_is_a_ball_0_128_across_whatever_glows_round_it()
    {
        Assert.Equal(12, Art.BallSkinCount);
        Assert.All(Enumerable.Range(0, Art.BallSkinCount), k =>
        {
            var ball = Art.Ball(k);
            int row = ball.Height / 2;
            // Counts the nearly opaque pixels of the middle row, where the ball is widest. The
            // limit of 250 keeps a fainter glow out of the count.
            int solid = Enumerable.Range(0, ball.Width).Count(i => ball.Rgba[(row * ball.Width + i) * 4 + 3] >= 250);
            // Dividing by the pixels per unit gives the diameter in world units, allowed to miss
            // 0.128 by 0.006 either way.
            Assert.InRange(solid / ball.PixelsPerUnit, 0.122f, 0.134f);
        });
    }

    /// <summary>
    /// On screen a ball is some sixteen pixels across: shrunk to that size, every two skins must
    /// still differ clearly, pixel by pixel, so no skin passes for another in flight.
    /// </summary>
    [Fact]
    public void Ball_skins_stay_apart_at_the_size_balls_fly()
    {
        // A ball picture is 0.16 units wide and the ball in it 0.128, so at 20 pixels a side the
        // ball itself is 16 pixels across.
        var small = Enumerable.Range(0, Art.BallSkinCount).Select(k => Shrink(Art.Ball(k), 20)).ToArray();

        for (int a = 0; a < small.Length; a++)
            for (int b = a + 1; b < small.Length; b++)
            {
                // The average runs over the whole square, so corners that are clear in both skins
                // add zero and pull it down.
                double difference = small[a].Zip(small[b], (p, q) => Distance(p, q)).Average();
                Assert.True(difference > 0.12, $"ball skins {a} and {b} look alike at ball size ({difference:F3})");
            }
    }

    /// <summary>The flash must cover exactly the picture's silhouette, in white.</summary>
    private static void AssertWhiteCopy(Sprite picture, Sprite flash)
    {
        // Equal sizes must be established first, because the loop reads both pictures with the
        // same index.
        Assert.Equal((picture.Width, picture.Height, picture.PixelsPerUnit), (flash.Width, flash.Height, flash.PixelsPerUnit));
        for (int n = 0; n < picture.Width * picture.Height; n++)
        {
            Assert.Equal(picture.Rgba[n * 4 + 3], flash.Rgba[n * 4 + 3]);
            // If the smallest of the three colour channels is 255, all are. This is required of
            // clear pixels too.
            Assert.Equal(255, Math.Min(flash.Rgba[n * 4], Math.Min(flash.Rgba[n * 4 + 1], flash.Rgba[n * 4 + 2])));
        }
    }

    /// <summary>
    /// Counts only full alpha, so softened edge pixels are left out.
    /// </summary>
    private static int Opaque(Sprite s) => Enumerable.Range(0, s.Width * s.Height).Count(n => s.Rgba[n * 4 + 3] == 255);

    /// <summary>
    /// Counts pixels whose four channel differences add up to more than 48: a change of 12 in each
    /// channel is not enough, 13 in each is. Both pictures must have the same size.
    /// </summary>
    private static int Changed(Sprite a, Sprite b) =>
        Enumerable.Range(0, a.Width * a.Height).Count(n => Enumerable.Range(0, 4).Sum(c => Math.Abs(a.Rgba[n * 4 + c] - b.Rgba[n * 4 + c])) > 48);

    /// <summary>Alpha a sixth of the way in from a corner along the diagonal.</summary>
    private static int AlphaNearCorner(Sprite s, bool left, bool upper)
    {
        // For a width of 60 this gives column 10 from the left or 49 from the right, each with ten
        // columns outside it.
        int x = left ? s.Width / 6 : s.Width - 1 - s.Width / 6;
        int y = upper ? s.Height / 6 : s.Height - 1 - s.Height / 6;
        return s.Rgba[(y * s.Width + x) * 4 + 3];
    }

    /// <summary>
    /// Mean colour weighted by alpha, so clear pixels do not count whatever colour they store. The
    /// picture needs at least one visible pixel, as the sums are divided by the total weight.
    /// </summary>
    private static Color MeanColour(Sprite s)
    {
        double r = 0, g = 0, b = 0, weight = 0;
        for (int n = 0; n < s.Width * s.Height; n++)
        {
            double a = s.Rgba[n * 4 + 3] / 255.0;
            r += s.Rgba[n * 4] * a;
            g += s.Rgba[n * 4 + 1] * a;
            b += s.Rgba[n * 4 + 2] * a;
            weight += a;
        }

        return new Color((float)(r / weight / 255), (float)(g / weight / 255), (float)(b / weight / 255));
    }

    /// <summary>The picture box-filtered to <paramref name="size"/> pixels a side, premultiplied, so clear pixels count as black.</summary>
    private static Color[] Shrink(Sprite s, int size)
    {
        // Side of the source square averaged into one pixel. The division drops the remainder, so
        // a width of 130 shrunk to 20 gives 6 and the last 10 columns are not read. The picture
        // must be square and at least size pixels wide.
        int f = s.Width / size;
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0;
                for (int j = 0; j < f; j++)
                    for (int i = 0; i < f; i++)
                    {
                        int n = ((y * f + j) * s.Width + x * f + i) * 4;
                        float a = s.Rgba[n + 3] / 255f;
                        r += s.Rgba[n] * a;
                        g += s.Rgba[n + 1] * a;
                        b += s.Rgba[n + 2] * a;
                    }
                // Dividing by f * f averages the square and by 255 brings the channels into the
                // range 0 to 1.
                float scale = 255f * f * f;
                pixels[y * size + x] = new Color(r / scale, g / scale, b / scale);
            }

        return pixels;
    }

    /// <summary>
    /// Straight-line distance in RGB, from 0 for equal colours to about 1.73 between black and
    /// white. Alpha is ignored, so callers weight the colours by it beforehand.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
