/*
 * Checks the painted interface pictures against one table of promised size, look and stretching.
 * Reflection over UiArt proves that the table and the painted pictures match one to one, and the
 * theories then take their rows from that table and look the pictures up by name. Further tests
 * compare skin pictures with the ball skins, repeat the painting to prove it deterministic, and
 * count die pips. The tests share one painted set and only read it; the pixel helpers at the end
 * do the measuring.
 */
using Salvo.Game.Scenes.Art;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Tests.Art;

public sealed class UiArtTests
{
    /// <summary>
    /// Static because xUnit constructs the class anew for each test case; an instance field would
    /// repaint the whole set for every row of every theory.
    /// </summary>
    private static readonly UiArt Art = UiArt.Create();

    public enum Look
    {
        /// <summary>Carries its own colours.</summary>
        Coloured,

        /// <summary>White and greys, coloured by the screen's tint.</summary>
        Tintable,
    }

    public enum Stretch
    {
        /// <summary>
        /// The border must be empty, since the picture is scaled as a whole.
        /// </summary>
        None,
        /// <summary>
        /// The top and bottom borders together fill the height, so only the middle columns stretch.
        /// </summary>
        WidthOnly,
        /// <summary>
        /// Borders on all sides leave both middle columns and middle rows to stretch.
        /// </summary>
        Both,
    }

    /// <summary>Every picture with the size, look and stretching its documentation promises; a numbered set's pictures as "Set[k]".</summary>
    public static TheoryData<string, int, int, Look, Stretch> Pictures
    {
        get
        {
            // Singles builds a new table on each read, so adding to it here is harmless. If it
            // handed out one stored table, a second read of Pictures would add the numbered rows
            // twice.
            var rows = Singles;
            for (int k = 0; k < 6; k++)
            {
                // The name must have the same "Set[k]" form, counted from 0, that the reflection
                // check builds and that Picture takes apart.
                rows.Add($"{nameof(UiArt.DieFaces)}[{k}]", 288, 288, Look.Coloured, Stretch.None);
                rows.Add($"{nameof(UiArt.PrizeBadges)}[{k}]", 176, 176, Look.Coloured, Stretch.None);
            }
            // Follows the ball art's own skin count, so a new skin needs no new row here but does
            // need a picture, or the listing test fails.
            for (int k = 0; k < BallArt.SkinCount; k++)
                rows.Add($"{nameof(UiArt.SkinPictures)}[{k}]", ShopArt.SkinPictureSize, ShopArt.SkinPictureSize, Look.Coloured, Stretch.None);
            return rows;
        }
    }

    /// <summary>
    /// A picture added to UiArt needs a row here, and a removed one must lose its row. The expected
    /// border and tint rules follow from the last two columns.
    /// </summary>
    private static TheoryData<string, int, int, Look, Stretch> Singles => new()
    {
        { nameof(UiArt.ModalCard), 256, 256, Look.Coloured, Stretch.Both },
        { nameof(UiArt.TopBar), 256, 200, Look.Coloured, Stretch.Both },
        { nameof(UiArt.BottomBar), 256, 200, Look.Coloured, Stretch.Both },
        { nameof(UiArt.TitleRibbon), 424, 160, Look.Tintable, Stretch.WidthOnly },
        { nameof(UiArt.DangerBanner), 256, 176, Look.Coloured, Stretch.WidthOnly },
        { nameof(UiArt.DangerSign), 128, 128, Look.Coloured, Stretch.None },
        { nameof(UiArt.PrimaryButton), 192, 176, Look.Tintable, Stretch.WidthOnly },
        { nameof(UiArt.SecondaryButton), 192, 176, Look.Tintable, Stretch.WidthOnly },
        { nameof(UiArt.RoundButton), 176, 176, Look.Tintable, Stretch.None },
        { nameof(UiArt.SquareButton), 144, 144, Look.Tintable, Stretch.Both },
        { nameof(UiArt.IconPause), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconPlay), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconHome), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconRetry), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconSettings), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconHelp), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconClose), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconBack), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconSoundOn), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconSoundOff), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconShop), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconCalendar), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconEndless), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconLock), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconAim), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconPrecisionAim), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconExtraBall), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconLightning), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconRewind), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconShell), 96, 96, Look.Coloured, Stretch.None },
        { nameof(UiArt.IconAds), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconErase), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconPrivacy), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconAgreement), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.SwitchOn), 192, 120, Look.Coloured, Stretch.None },
        { nameof(UiArt.SwitchOff), 192, 120, Look.Coloured, Stretch.None },
        { nameof(UiArt.SwitchKnob), 112, 112, Look.Coloured, Stretch.None },
        { nameof(UiArt.StarFilled), 160, 160, Look.Coloured, Stretch.None },
        { nameof(UiArt.StarEmpty), 160, 160, Look.Coloured, Stretch.None },
        { nameof(UiArt.StarShine), 512, 512, Look.Coloured, Stretch.None },
        { nameof(UiArt.Sparkle), 64, 64, Look.Tintable, Stretch.None },
        { nameof(UiArt.StarSmall), 56, 56, Look.Coloured, Stretch.None },
        { nameof(UiArt.ProgressTrack), 96, 52, Look.Coloured, Stretch.WidthOnly },
        { nameof(UiArt.ProgressFill), 80, 40, Look.Coloured, Stretch.WidthOnly },
        { nameof(UiArt.ProgressNotch), 16, 64, Look.Tintable, Stretch.None },
        { nameof(UiArt.LevelTileUnlocked), 192, 192, Look.Coloured, Stretch.None },
        { nameof(UiArt.LevelTileCurrent), 192, 192, Look.Coloured, Stretch.None },
        { nameof(UiArt.LevelTileLocked), 192, 192, Look.Coloured, Stretch.None },
        { nameof(UiArt.LevelLock), 96, 96, Look.Coloured, Stretch.None },
        { nameof(UiArt.LevelRowDivider), 128, 40, Look.Coloured, Stretch.WidthOnly },
        { nameof(UiArt.TileStar), 40, 40, Look.Coloured, Stretch.None },
        { nameof(UiArt.TileStarSlot), 40, 40, Look.Coloured, Stretch.None },
        { nameof(UiArt.TutorialHand), 192, 240, Look.Coloured, Stretch.None },
        { nameof(UiArt.EndlessBadge), 448, 448, Look.Coloured, Stretch.None },
        { nameof(UiArt.ClockFace), 320, 320, Look.Coloured, Stretch.None },
        { nameof(UiArt.ClockHand), 320, 320, Look.Coloured, Stretch.None },
        { nameof(UiArt.SignTick), 96, 96, Look.Coloured, Stretch.None },
        { nameof(UiArt.RewardBurst), 640, 640, Look.Coloured, Stretch.None },
        { nameof(UiArt.SignDay1), 256, 256, Look.Coloured, Stretch.None },
        { nameof(UiArt.SignDay2), 256, 256, Look.Coloured, Stretch.None },
        { nameof(UiArt.SignDay3), 256, 256, Look.Coloured, Stretch.None },
        { nameof(UiArt.SignDay4), 256, 256, Look.Coloured, Stretch.None },
        { nameof(UiArt.SignDay5), 256, 256, Look.Coloured, Stretch.None },
        { nameof(UiArt.SignDay6), 256, 256, Look.Coloured, Stretch.None },
        { nameof(UiArt.SignDay7), 256, 256, Look.Coloured, Stretch.None },
        { nameof(UiArt.ShopItemCard), 256, 256, Look.Coloured, Stretch.Both },
        { nameof(UiArt.ShopItemCardSelected), 256, 256, Look.Coloured, Stretch.Both },
        { nameof(UiArt.FreeButton), 192, 176, Look.Coloured, Stretch.WidthOnly },
        { nameof(UiArt.FreeButtonOff), 192, 176, Look.Coloured, Stretch.WidthOnly },
        { nameof(UiArt.ShellPrize), 320, 320, Look.Coloured, Stretch.None },
        { nameof(UiArt.PrizeBurst), 480, 480, Look.Coloured, Stretch.None },
        { nameof(UiArt.IconCheck), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconSkin), 96, 96, Look.Tintable, Stretch.None },
        { nameof(UiArt.IconVideo), 96, 96, Look.Tintable, Stretch.None },
    };

    /// <summary>
    /// This keeps the other theories complete: a picture without a row would otherwise go
    /// unchecked. Sorting both sides makes declaration order irrelevant while still catching a
    /// missing or doubled name.
    /// </summary>
    [Fact]
    public void Every_picture_is_listed_with_its_promised_size()
    {
        // Matches the declared property type exactly, so a set declared as an array or a List
        // would not be found by the query below.
        var singles = typeof(UiArt).GetProperties().Where(p => p.PropertyType == typeof(Sprite)).Select(p => p.Name);
        // The length of a set is read from the painted art, not from the type, so a set that grows
        // or shrinks shows up as a mismatch with the table.
        var sets = typeof(UiArt).GetProperties().Where(p => p.PropertyType == typeof(IReadOnlyList<Sprite>))
            .SelectMany(p => Enumerable.Range(0, ((IReadOnlyList<Sprite>)p.GetValue(Art)!).Count).Select(k => $"{p.Name}[{k}]"));
        var painted = singles.Concat(sets);

        Assert.Equal(painted.Order(), Pictures.Select(row => (string)row[0]).Order());
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_is_painted_one_pixel_per_canvas_unit_at_its_size(string name, int width, int height, Look look, Stretch stretch)
    {
        var sprite = Picture(name);

        // The canvas shows a picture at its reference pixels per unit one pixel per canvas unit,
        // which keeps nine-slice edges at their painted size.
        Assert.Equal((width, height, Salvo.Platform.UI.Canvas.ReferencePixelsPerUnit), (sprite.Width, sprite.Height, sprite.PixelsPerUnit));
        // Proves that something opaque was painted. The tint test relies on it too, as averaging
        // no solid pixels would throw instead of giving a readable failure.
        Assert.True(Pixels(sprite).Any(p => p.A == 255), $"{name} has no solid pixel ({look}, {stretch})");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_stretches_only_where_it_runs_straight(string name, int width, int height, Look look, Stretch stretch)
    {
        var sprite = Picture(name);
        var b = sprite.Border;
        // A stray border on such a picture would make it slice instead of scaling evenly.
        if (stretch == Stretch.None)
        {
            Assert.True(b.IsEmpty, $"{name} ({width} × {height}, {look}) should scale as a whole but has {b}");
            return;
        }

        // All four borders are needed even when only the width stretches, because the caps at both
        // ends and the full height must keep their painted size.
        Assert.True(b.Left > 0 && b.Right > 0 && b.Top > 0 && b.Bottom > 0, $"{name} leaves an edge free: {b}");
        // Strictly less, so at least one column remains. For the 424 wide title ribbon the side
        // borders may add up to 423 at most.
        Assert.True(b.Left + b.Right < width, $"{name}'s side edges {b} leave no middle to stretch");
        // For a picture that stretches in width only, the sum must equal the height: 160 for the
        // title ribbon. Any gap would be a band of rows that stretches as well.
        if (stretch == Stretch.Both) Assert.True(b.Top + b.Bottom < height, $"{name}'s top and bottom edges {b} leave no middle to stretch");
        else Assert.Equal(height, b.Top + b.Bottom);

        // Stretching repeats the middle columns across and the middle rows down, so they must
        // already be all alike; a corner reaching into them would be smeared.
        for (int j = 0; j < height; j++)
            for (int i = b.Left + 1; i < width - b.Right; i++)
                AssertAlike(sprite, (b.Left, j), (i, j));
        // When only the width stretches, height minus the bottom border equals the top border, so
        // this loop runs zero times. Comparing with the first middle row, not with the neighbour,
        // stops a slow gradient from passing in small steps.
        for (int j = b.Top + 1; j < height - b.Bottom; j++)
            for (int i = 0; i < width; i++)
                AssertAlike(sprite, (i, b.Top), (i, j));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_tintable_picture_is_light_grey_wherever_it_is_solid(string name, int width, int height, Look look, Stretch stretch)
    {
        // Coloured rows pass without a check, as their colours are meant to be kept.
        if (look != Look.Tintable) return;
        // Only fully opaque pixels count, which leaves soft edges and shadows out of both the grey
        // check and the mean.
        var solid = Pixels(Picture(name)).Where(p => p.A == 255).ToArray();

        // The spread between the largest and smallest channel is 0 for pure grey; 2 allows for
        // rounding. A pixel of 200, 201, 199 passes, and one of 200, 203, 200 fails.
        Assert.All(solid, p => Assert.True(Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) <= 2, $"{name} has a coloured pixel {p}"));
        // The limit of 153 applies to the mean, so darker shading is allowed as long as lighter
        // areas make up for it. A tint multiplies, and a dark base would dull it.
        double level = solid.Average(p => (p.R + p.G + p.B) / 3.0);
        Assert.True(level >= 0.6 * 255, $"{name} ({width} × {height}, {stretch}) is too dark to take a tint: mean {level:F0}");
    }

    /// <summary>The top bar hangs from the screen's top edge and the bottom bar stands on its bottom edge; nothing else reaches its picture's edge.</summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_fades_out_before_its_edges_unless_it_meets_the_screens(string name, int width, int height, Look look, Stretch stretch)
    {
        var sprite = Picture(name);
        // Each bar is excused on one side only: the top bar must still fade at its bottom row, and
        // the bottom bar at its top row.
        bool flushTop = name == nameof(UiArt.TopBar);
        bool flushBottom = name == nameof(UiArt.BottomBar);

        for (int i = 0; i < width; i++)
        {
            if (!flushTop) AssertNearlyClear(sprite, i, 0, look, stretch);
            if (!flushBottom) AssertNearlyClear(sprite, i, height - 1, look, stretch);
        }

        // The side columns are checked over the full height for the bars as well, so even the top
        // bar's two upper corner pixels must be nearly clear.
        for (int j = 0; j < height; j++)
        {
            AssertNearlyClear(sprite, 0, j, look, stretch);
            AssertNearlyClear(sprite, width - 1, j, look, stretch);
        }
    }

    /// <summary>The shop and the skin list show each skin as the balls wear it: shrunk to the same size, the two pictures match.</summary>
    [Fact]
    public void Each_skin_picture_is_its_ball_skin_at_one_pixel_per_canvas_unit()
    {
        var balls = ArtBook.Create();

        // The counts must agree first, or the loop would run past the pictures or leave some
        // unchecked.
        Assert.Equal(balls.BallSkinCount, Art.SkinPictures.Count);
        for (int k = 0; k < balls.BallSkinCount; k++)
        {
            var picture = Art.SkinPictures[k];
            Assert.Equal((200, 200, Salvo.Platform.UI.Canvas.ReferencePixelsPerUnit), (picture.Width, picture.Height, picture.PixelsPerUnit));
            // The two pictures may differ in size, so both are reduced to 20 by 20 blocks of three
            // channels, 1200 numbers each. For the 200 pixel picture a block is 10 pixels wide.
            var (big, ball) = (Shrink(picture, 20), Shrink(balls.Ball(k), 20));
            // Mean difference per channel on the 0 to 255 scale. It tolerates resampling
            // differences at edges, while a wrong skin or shifted pattern raises it across many
            // blocks.
            double difference = big.Zip(ball, (p, q) => Math.Abs(p - q)).Average();
            Assert.True(difference < 6, $"skin picture {k} differs from ball skin {k} by {difference:F1}");
        }
    }

    [Fact]
    public void Painting_again_gives_the_same_pixels()
    {
        var again = UiArt.Create();

        // Compares byte for byte, so any unseeded randomness or state left over from the first
        // painting would fail here.
        Assert.All(Pictures.Select(row => (string)row[0]), name => Assert.Equal(Picture(name).Rgba, Picture(name, again).Rgba));
    }

    [Fact]
    public void Die_face_n_shows_n_pips_and_each_prize_badge_differs_from_the_others()
    {
        // Checks order as well as count: index 0 must show one pip and index 5 six.
        Assert.Equal([1, 2, 3, 4, 5, 6], Art.DieFaces.Select(Pips));
        var badges = Art.PrizeBadges;
        // Starting b after a compares each pair once, 15 pairs for six badges.
        for (int a = 0; a < badges.Count; a++)
            for (int b = a + 1; b < badges.Count; b++)
                Assert.False(badges[a].Rgba.AsSpan().SequenceEqual(badges[b].Rgba), $"badges {a + 1} and {b + 1} are the same picture");
    }

    // Dark patches on the ivory face, counted as connected areas of solid pixels.
    private static int Pips(Sprite face)
    {
        // The window reaches 100 pixels either way from a centre 8 rows above the middle. On a 288
        // pixel face it covers columns 44 to 244 and rows 36 to 236, which keeps dark pixels
        // nearer the picture's edge out of the count.
        const int reach = 100;
        var (cx, cy) = (face.Width / 2, face.Height / 2 - 8);
        var seen = new bool[face.Width, face.Height];
        bool Dark(int i, int j)
        {
            var p = At(face, i, j);
            // One low channel is enough, so a strongly coloured pip counts as dark too. Blended
            // pixels at the face's outline are excluded by the alpha test.
            return p.A == 255 && Math.Min(p.R, Math.Min(p.G, p.B)) < 120;
        }

        int pips = 0;
        for (int j = cy - reach; j <= cy + reach; j++)
            for (int i = cx - reach; i <= cx + reach; i++)
            {
                // A dark pixel not yet seen belongs to a new patch. The fill below marks the rest
                // of that patch, so the scan never counts it twice.
                if (seen[i, j] || !Dark(i, j)) continue;
                pips++;
                var open = new Stack<(int I, int J)>([(i, j)]);
                // Marked when pushed, not when popped, so no pixel enters the stack twice. The
                // fill joins the four direct neighbours only; patches touching at a corner count
                // separately.
                seen[i, j] = true;
                while (open.TryPop(out var at))
                    foreach (var (ni, nj) in new[] { (at.I + 1, at.J), (at.I - 1, at.J), (at.I, at.J + 1), (at.I, at.J - 1) })
                        if (Math.Abs(ni - cx) <= reach && Math.Abs(nj - cy) <= reach && !seen[ni, nj] && Dark(ni, nj))
                        {
                            seen[ni, nj] = true;
                            open.Push((ni, nj));
                        }
            }
        return pips;
    }

    /// <summary>
    /// Resolves a table name to its sprite, in the shared art unless another set is given.
    /// "DieFaces[3]" splits at index 8 into the property "DieFaces" and the index 3. A name that
    /// UiArt lacks fails with a null reference.
    /// </summary>
    private static Sprite Picture(string name, UiArt? art = null)
    {
        int bracket = name.IndexOf('[');
        if (bracket < 0) return (Sprite)typeof(UiArt).GetProperty(name)!.GetValue(art ?? Art)!;
        var set = (IReadOnlyList<Sprite>)typeof(UiArt).GetProperty(name[..bracket])!.GetValue(art ?? Art)!;
        return set[int.Parse(name[(bracket + 1)..^1], System.Globalization.CultureInfo.InvariantCulture)];
    }

    private readonly record struct Rgba(byte R, byte G, byte B, byte A);

    private static Rgba At(Sprite s, int i, int j)
    {
        // Rows are stored one after another from the top. In a 96 wide picture, pixel (2, 1)
        // starts at byte (96 + 2) * 4 = 392.
        int k = (j * s.Width + i) * 4;
        return new Rgba(s.Rgba[k], s.Rgba[k + 1], s.Rgba[k + 2], s.Rgba[k + 3]);
    }

    /// <summary>Premultiplied channels averaged over square blocks, <paramref name="size"/> blocks a side.</summary>
    private static float[] Shrink(Sprite s, int size)
    {
        // Expects a square sprite at least size pixels wide, since the block width serves both
        // directions. Columns and rows left over by the division are dropped.
        int f = s.Width / size;
        var channels = new float[size * size * 3];
        for (int j = 0; j < size * f; j++)
            for (int i = 0; i < size * f; i++)
            {
                var p = At(s, i, j);
                int n = ((j / f) * size + i / f) * 3;
                // Weighting by alpha keeps the filler colour of clear pixels out of the sum, and
                // dividing each term by the block's area makes the total a mean.
                channels[n] += p.R * p.A / 255f / (f * f);
                channels[n + 1] += p.G * p.A / 255f / (f * f);
                channels[n + 2] += p.B * p.A / 255f / (f * f);
            }

        return channels;
    }

    /// <summary>
    /// Evaluated lazily, so a search for one solid pixel stops at the first hit.
    /// </summary>
    private static IEnumerable<Rgba> Pixels(Sprite s) =>
        Enumerable.Range(0, s.Width * s.Height).Select(n => At(s, n % s.Width, n / s.Width));

    /// <summary>Alike as premultiplied colour, within rounding: a clear pixel's colour is only filler.</summary>
    private static void AssertAlike(Sprite s, (int I, int J) a, (int I, int J) b)
    {
        var (p, q) = (At(s, a.I, a.J), At(s, b.I, b.J));
        // Integer division truncates: 200 at alpha 100 gives 78. At alpha 0 the result is 0
        // whatever the colour.
        static int Pre(byte c, byte alpha) => c * alpha / 255;
        // Takes the largest of the four differences, so a mismatch in one channel cannot be
        // averaged away by the others.
        int worst = Math.Max(Math.Abs(p.A - q.A), Math.Max(Math.Abs(Pre(p.R, p.A) - Pre(q.R, q.A)),
            Math.Max(Math.Abs(Pre(p.G, p.A) - Pre(q.G, q.A)), Math.Abs(Pre(p.B, p.A) - Pre(q.B, q.A)))));
        Assert.True(worst <= 3, $"{s.Name}: pixel {b} is {q} but {a} is {p}");
    }

    /// <summary>
    /// Alpha up to 12 of 255 passes, which leaves room for the faint tail of a soft shadow but not
    /// for a shape cut by the border.
    /// </summary>
    private static void AssertNearlyClear(Sprite s, int i, int j, Look look, Stretch stretch)
    {
        var p = At(s, i, j);
        Assert.True(p.A <= 12, $"{s.Name} ({look}, {stretch}) is cut off at its edge: pixel ({i}, {j}) has alpha {p.A}");
    }
}
