/*
 * Paints named sprites side by side on one texture so their look can be judged together. Render
 * fills the sheet with a vertical gradient, then walks the names in order, asks the SpriteProvider
 * for the sprite and hands its texture to Blit. The backdrop has to come first, because Blit reads
 * the sheet's pixels back to mix them with the sprite. Apply follows the last pixel write. Sample
 * is a ready list of names to pass in, but Render works with whatever list it is given.
 */
using Platform.Core;
using Platform.Drawing;

namespace Platform.Art;

/// <summary>Lays sprites out on one texture on a soft backdrop, to look at the art as a player would.</summary>
public static class ContactSheet
{
    /// <summary>Sprite names every sheet shows: each tile colour's ball, cells, panels, buttons and icons,
    /// and a few names that fall back to placeholders.</summary>
    public static IReadOnlyList<(string Atlas, string Name)> Sample { get; } =
        TilePalette.Names.Select(c => ("Tiles", c))
            .Concat(new[] { "Cell", "HexBlue", "HexGreen", "HexPink" }.Select(n => ("Board", n)))
            .Concat(new[] { "Panel", "PanelBlue", "PanelPurple", "ButtonGreen", "ButtonBlue", "ButtonRed", "ButtonYellow", "ButtonDisabled" }.Select(n => ("UI", n)))
            .Concat(new[] { "Star", "StarEmpty", "Heart", "Coin", "Lock", "Chest", "ArrowRight", "ArrowLeft", "ArrowUp", "ArrowDown" }.Select(n => ("Icons", n)))
            .Concat(new[] { "Check", "Close", "Plus", "Play", "Settings", "Knob", "ProgressBar", "ProgressFill", "BarFillGreen" }.Select(n => ("Icons", n)))
            .Concat(new[] { "store_pwrup_bomb", "hud_pwrup_horizontal", "hud_pwrup_vertical", "ui_base_coins_lot03", "ui_base_coins_lot06",
                "chest_bronce_top", "chest_bronce_down", "reward_chestsilver_down_open", "chest_saga_top_open", "chest_weekly_down" }.Select(n => ("Game", n)))
            .Concat(new[] { "ui_recipebook_flag_france", "ui_recipebook_flag_italy", "ui_recipebook_flag_japan", "ui_recipebook_flag_spain",
                "ui_recipebook_flag_mexico", "ui_recipebook_flag_uk", "ui_challenge_flag_china", "flag_atlantis" }.Select(n => ("Flags", n)))
            .Concat(new[] { "food_lasagna", "food_buffaloWings_saga", "food_bakewellpudding_full", "food_takoyaki_big", "food_brownie_plate", "RecipeBook_pizza" }.Select(n => ("Food", n)))
            .Concat(new[] { "BoosterBomb", "UI_Icon_Shop", "PlaceRestaurant01", "x" }.Select(n => ("Misc", n)))
            .ToArray();

    /// <summary>A sheet of <paramref name="columns"/> columns; <paramref name="zoom"/> magnifies each sprite
    /// (nearest pixel) to inspect its edges.</summary>
    public static Texture2D Render(SpriteProvider provider, IReadOnlyList<(string Atlas, string Name)> names, int columns = 8, int cell = 272, int zoom = 1)
    {
        // A zoom of 0 or less would leave Blit's loops empty and the cells bare, so it is raised
        // to 1.
        zoom = Math.Max(1, zoom);
        // Rounds up so that a part-filled last row still gets its space: 9 names in 8 columns give
        // (9 + 7) / 8 = 2 rows. The column count must be at least 1, as it is the divisor.
        int rows = (names.Count + columns - 1) / columns;
        var sheet = new Texture2D(columns * cell, rows * cell, "contact-sheet");
        var top = new Color(0.36f, 0.72f, 0.98f);
        var bottom = new Color(0.62f, 0.44f, 0.92f);
        for (int y = 0; y < sheet.Height; y++)
        {
            var c = Color.Lerp(top, bottom, (float)y / sheet.Height);
            for (int x = 0; x < sheet.Width; x++)
                sheet.Pixels[y * sheet.Width + x] = Texture2D.Pack(c);
        }
        for (int i = 0; i < names.Count; i++)
        {
            var sprite = provider.GetSprite(names[i].Atlas, names[i].Name);
            var tex = sprite.Texture;
            // Centres the zoomed sprite in its cell. A sprite larger than the cell gets a negative
            // margin and spills over its neighbours: 128 pixels at zoom 3 make 384, and (272 -
            // 384) / 2 = -56.
            int ox = (i % columns) * cell + (cell - tex.Width * zoom) / 2;
            int oy = (i / columns) * cell + (cell - tex.Height * zoom) / 2;
            Blit(sheet, tex, ox, oy, zoom);
        }
        sheet.Apply();
        return sheet;
    }

    private static void Blit(Texture2D into, Texture2D tex, int ox, int oy, int zoom)
    {
        for (int y = 0; y < tex.Height * zoom; y++)
        {
            for (int x = 0; x < tex.Width * zoom; x++)
            {
                int tx = ox + x, ty = oy + y;
                // Spill past the sheet's edge is dropped pixel by pixel, so a large sprite in an
                // outer cell keeps its visible part.
                if (tx < 0 || ty < 0 || tx >= into.Width || ty >= into.Height)
                    continue;
                // Integer division repeats a source pixel zoom times: at zoom 3, x = 0, 1 and 2
                // read column 0.
                var s = tex.GetPixel(x / zoom, y / zoom);
                if (s.A <= 0)
                    continue;
                var d = into.GetPixel(tx, ty);
                // Source-over blending with alpha not yet multiplied into the colour; the result
                // stays opaque. A channel of 1 at alpha 0.5 over 0.4 gives 0.7.
                into.SetPixel(tx, ty, new Color(
                    s.R * s.A + d.R * (1 - s.A), s.G * s.A + d.G * (1 - s.A), s.B * s.A + d.B * (1 - s.A), 1));
            }
        }
    }
}
