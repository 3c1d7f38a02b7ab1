namespace Salvo.LevelForge.Patterns;

/// <summary>Letters and icons that look the same in a mirror, drawn once in the middle or once per side.</summary>
public static class GlyphShapes
{
    public const int Size = 5;

    private static readonly string[][] Glyphs =
    [
        [".###.", "#...#", "#####", "#...#", "#...#"], // A
        ["#...#", "#...#", "#####", "#...#", "#...#"], // H
        ["#####", "..#..", "..#..", "..#..", "#####"], // I
        ["#...#", "##.##", "#.#.#", "#...#", "#...#"], // M
        [".###.", "#...#", "#...#", "#...#", ".###."], // O
        ["#####", "..#..", "..#..", "..#..", "..#.."], // T
        ["#...#", "#...#", "#...#", "#...#", ".###."], // U
        ["#...#", "#...#", ".#.#.", ".#.#.", "..#.."], // V
        ["#...#", "#...#", "#.#.#", "##.##", "#...#"], // W
        ["#...#", ".#.#.", "..#..", ".#.#.", "#...#"], // X
        ["#...#", ".#.#.", "..#..", "..#..", "..#.."], // Y
        [".#.#.", "#####", "#####", ".###.", "..#.."], // heart
        ["..#..", "#.#.#", ".###.", "#.#.#", "..#.."], // star
    ];

    public static Mask Glyph(int rows, Rng rng)
    {
        string[] glyph = rng.Pick(Glyphs);
        int left = rng.Chance(0.5) ? 3 : 0;
        var mask = new Mask(rows);
        for (int row = 0; row < Size && row < rows; row++)
        {
            for (int x = 0; x < Size; x++)
            {
                if (glyph[row][x] == '#')
                {
                    mask.Set(row, left + x);
                }
            }
        }

        return mask;
    }
}
