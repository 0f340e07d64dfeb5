/*
 * Turns text into a distance function that PixelCanvas fills like any other shape. Build parses
 * the letter table once into a dictionary; Text copies the glyphs of its lines into a grid of lit
 * cells, then returns a function that measures how far a point is from the lit cells around it.
 * The grid is complete before that function is returned and is only read afterwards, so parallel
 * drawing can share it.
 */
using System.Numerics;

namespace Platform.Art.Raster;

/// <summary>
/// A 5 by 7 block font (capitals, digits and a little punctuation; lower case draws as capitals) turned into
/// a distance field, so labels render with smooth edges at any scale in headless textures.
/// </summary>
internal static class PixelFont
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;
    /// <summary>
    /// One blank column follows each glyph, so n characters span 6n - 1 columns.
    /// </summary>
    public const int Advance = 6;
    public const int LineAdvance = 9;

    private static readonly Dictionary<char, string[]> Glyphs = Build();

    /// <summary>
    /// False means Text would draw '?' in the character's place.
    /// </summary>
    public static bool Has(char c) => Glyphs.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>Lines centred on <paramref name="center"/>, each font pixel <paramref name="scale"/> texture pixels.</summary>
    public static Sdf Text(IReadOnlyList<string> lines, Vector2 center, float scale)
    {
        // No gap follows the last line: two lines give 2 * 9 - 2 = 16 rows. An empty list of lines
        // throws at Max below.
        int rows = lines.Count * LineAdvance - (LineAdvance - GlyphHeight);
        int columns = lines.Max(l => l.Length) * Advance;
        // Cells of the label on a grid with a one-cell empty rim, so lookups never leave it.
        int left = -columns / 2 - 2;
        // Three characters give 18 columns and a grid 22 wide, in which their line can light
        // columns 3 to 19.
        var grid = new bool[columns + 4, rows + 2];
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            int width = line.Length * Advance - 1;
            int x0 = -width / 2;
            for (int i = 0; i < line.Length; i++)
            {
                var glyph = Glyphs.GetValueOrDefault(char.ToUpperInvariant(line[i])) ?? Glyphs['?'];
                for (int gy = 0; gy < GlyphHeight; gy++)
                    for (int gx = 0; gx < GlyphWidth; gx++)
                        if (glyph[gy][gx] == '#')
                            grid[x0 + i * Advance + gx - left, l * LineAdvance + gy + 1] = true;
            }
        }
        // Takes cells counted across from the label's centre and down from its top row. The bounds
        // test is needed because the canvas also asks about points far outside the label.
        bool On(int x, int y) => x - left >= 0 && x - left < grid.GetLength(0) && y + 1 >= 0 && y + 1 < grid.GetLength(1) && grid[x - left, y + 1];
        float top = -rows / 2f;
        float half = 0.5f * scale;
        float round = 0.22f * scale;
        return p =>
        {
            float fx = (p.X - center.X) / scale;
            float fy = (p.Y - center.Y) / scale - top;
            // Floor, because a plain cast rounds towards zero and would put -0.5 and 0.5 in the
            // same cell.
            int cx = (int)MathF.Floor(fx), cy = (int)MathF.Floor(fy);
            // The result when none of the nine cells is lit. Lit cells further out are at least
            // one scale away, so Offset can grow letters only up to about that distance;
            // PlaceholderPainter grows them by 0.68 of it in total.
            float best = 2 * scale;
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (!On(cx + dx, cy + dy))
                        continue;
                    var cellCenter = new Vector2(center.X + (cx + dx + 0.5f) * scale, center.Y + (cy + dy + 0.5f + top) * scale);
                    var q = Vector2.Abs(p - cellCenter) - new Vector2(half - round);
                    // The same rounded-box distance as Shapes.RoundedBox. At scale 2 the centre of
                    // a lit cell gives -0.56 - 0.44 = -1, half a cell deep; taking the minimum
                    // over the cells joins them into one shape.
                    float d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - round;
                    best = MathF.Min(best, d);
                }
            }
            return best;
        };
    }

    private static Dictionary<char, string[]> Build()
    {
        // Each line holds a character, then its seven rows of five marks from the top down. Text
        // indexes all 35 marks, so a row cut short would throw there.
        const string data = """
            A .###. #...# #...# ##### #...# #...# #...#
            B ####. #...# #...# ####. #...# #...# ####.
            C .###. #...# #.... #.... #.... #...# .###.
            D ####. #...# #...# #...# #...# #...# ####.
            E ##### #.... #.... ####. #.... #.... #####
            F ##### #.... #.... ####. #.... #.... #....
            G .###. #...# #.... #.### #...# #...# .####
            H #...# #...# #...# ##### #...# #...# #...#
            I .###. ..#.. ..#.. ..#.. ..#.. ..#.. .###.
            J ..### ...#. ...#. ...#. ...#. #..#. .##..
            K #...# #..#. #.#.. ##... #.#.. #..#. #...#
            L #.... #.... #.... #.... #.... #.... #####
            M #...# ##.## #.#.# #.#.# #...# #...# #...#
            N #...# #...# ##..# #.#.# #..## #...# #...#
            O .###. #...# #...# #...# #...# #...# .###.
            P ####. #...# #...# ####. #.... #.... #....
            Q .###. #...# #...# #...# #.#.# #..#. .##.#
            R ####. #...# #...# ####. #.#.. #..#. #...#
            S .#### #.... #.... .###. ....# ....# ####.
            T ##### ..#.. ..#.. ..#.. ..#.. ..#.. ..#..
            U #...# #...# #...# #...# #...# #...# .###.
            V #...# #...# #...# #...# #...# .#.#. ..#..
            W #...# #...# #...# #.#.# #.#.# #.#.# .#.#.
            X #...# #...# .#.#. ..#.. .#.#. #...# #...#
            Y #...# #...# .#.#. ..#.. ..#.. ..#.. ..#..
            Z ##### ....# ...#. ..#.. .#... #.... #####
            0 .###. #...# #..## #.#.# ##..# #...# .###.
            1 ..#.. .##.. ..#.. ..#.. ..#.. ..#.. .###.
            2 .###. #...# ....# ...#. ..#.. .#... #####
            3 ##### ...#. ..#.. ...#. ....# #...# .###.
            4 ...#. ..##. .#.#. #..#. ##### ...#. ...#.
            5 ##### #.... ####. ....# ....# #...# .###.
            6 ..##. .#... #.... ####. #...# #...# .###.
            7 ##### ....# ...#. ..#.. .#... .#... .#...
            8 .###. #...# #...# .###. #...# #...# .###.
            9 .###. #...# #...# .#### ....# ...#. .##..
            - ..... ..... ..... ##### ..... ..... .....
            _ ..... ..... ..... ..... ..... ..... #####
            . ..... ..... ..... ..... ..... .##.. .##..
            / ....# ....# ...#. ..#.. .#... #.... #....
            ? .###. #...# ....# ...#. ..#.. ..... ..#..
            ! ..#.. ..#.. ..#.. ..#.. ..#.. ..... ..#..
            : ..... .##.. .##.. ..... .##.. .##.. .....
            + ..... ..#.. ..#.. ##### ..#.. ..#.. .....
            ( ...#. ..#.. .#... .#... .#... ..#.. ...#.
            ) .#... ..#.. ...#. ...#. ...#. ..#.. .#...
            """;
        var glyphs = new Dictionary<char, string[]>();
        foreach (var line in data.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            glyphs[parts[0][0]] = parts[1..];
        }
        // Space separates the fields of the table, so it cannot be listed in it; without this
        // entry it would draw as '?'.
        glyphs[' '] = Enumerable.Repeat(".....", GlyphHeight).ToArray();
        return glyphs;
    }
}
