/*
 * Checks how an atlas and a sprite name become a picture. SpriteProvider.Describe picks a kind
 * from the words of the name, GetSprite draws that kind at its own size and keeps the result, and
 * Install makes the same sprites available through the engine's resources. Tests that only look at
 * pictures share one provider, while those that count or list sprites create their own. The last
 * test lays sprites out on a contact sheet and takes it through PNG and back.
 */
using Platform.Art;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Art;

public class SpriteProviderTests
{
    /// <summary>
    /// Shared so that a sprite drawn for one test can serve another. Checks on the cache count or
    /// an atlas listing need a fresh provider, as earlier requests would show up in them.
    /// </summary>
    private static readonly SpriteProvider Provider = new();

    /// <summary>
    /// Counts pixels whose alpha, the top byte, is above 200 of 255, so soft edges and shadows are
    /// left out.
    /// </summary>
    private static int Opaque(Sprite s) => s.Texture.Pixels.Count(p => (p >> 24) > 200);

    /// <summary>
    /// Each row gives an atlas, a name, the kind expected and the size in pixels. Many names hold
    /// several telling words, and those rows fix which word wins.
    /// </summary>
    public static TheoryData<string, string, SpriteKind, int, int> Kinds()
    {
        var data = new TheoryData<string, string, SpriteKind, int, int>();
        foreach (var colour in TilePalette.Names)
            data.Add("Tiles", colour, SpriteKind.Ball, 128, 128);
        data.Add("Board", "Cell", SpriteKind.Hex, 128, 148);
        data.Add("UI", "PopupPanel", SpriteKind.Panel, 192, 192);
        data.Add("UI", "btn_play_green", SpriteKind.Button, 256, 112);
        data.Add("Icons", "Star", SpriteKind.Star, 128, 128);
        data.Add("Icons", "icon_heart", SpriteKind.Heart, 128, 128);
        data.Add("Icons", "CoinsSmall", SpriteKind.Coin, 128, 128);
        data.Add("Icons", "Lock", SpriteKind.Lock, 128, 128);
        data.Add("Icons", "ChestRare", SpriteKind.Chest, 128, 128);
        data.Add("Icons", "ArrowLeft", SpriteKind.Arrow, 128, 128);
        data.Add("Icons", "tick", SpriteKind.Check, 128, 128);
        data.Add("Icons", "IconClose", SpriteKind.Close, 128, 128);
        // Button wins over Close here, while IconClose above is a plain close mark.
        data.Add("UI", "ButtonClose", SpriteKind.Button, 256, 112);
        // Panel wins over Star in the same way.
        data.Add("UI", "StarPanel", SpriteKind.Panel, 192, 192);
        data.Add("Icons", "Settings", SpriteKind.Gear, 128, 128);
        data.Add("Icons", "PlusGreen", SpriteKind.Plus, 128, 128);
        data.Add("Icons", "Play", SpriteKind.Play, 128, 128);
        data.Add("UI", "SliderHandle", SpriteKind.Knob, 128, 128);
        data.Add("UI", "ProgressFill", SpriteKind.Bar, 128, 48);
        data.Add("Tiles", "Ball", SpriteKind.Ball, 128, 128);
        // No known kind is found in this name, so it falls to the larger placeholder.
        data.Add("Boosters", "BoosterRocket", SpriteKind.Placeholder, 160, 160);
        data.Add("Game", "store_pwrup_bomb", SpriteKind.Bomb, 128, 128);
        data.Add("Game", "hud_pwrup_vertical", SpriteKind.Arrow, 128, 128);
        data.Add("Game", "ui_base_coins_lot04", SpriteKind.Coin, 128, 128);
        // The words "chest" and "silver" run together, so a kind must also be found at the start
        // of a longer word.
        data.Add("Game", "reward_chestsilver_down_open", SpriteKind.Chest, 128, 128);
        data.Add("Game", "ui_recipebook_flag_japan", SpriteKind.Flag, 128, 128);
        data.Add("Game", "food_buffaloWings_saga", SpriteKind.Food, 160, 160);
        // Here "heart" closes the word "iconheart", so the end of a word counts as well.
        data.Add("Game", "store_iconheartNoInfinite", SpriteKind.Heart, 128, 128);
        data.Add("Game", "chest_challenge_gold_top", SpriteKind.Chest, 128, 128);   // gold is the tier, not a coin
        data.Add("Game", "ui_home_chest_01_close", SpriteKind.Chest, 128, 128);     // close is its state
        data.Add("Game", "ui_loading_iceblocker", SpriteKind.Placeholder, 160, 160); // no lock hides in the middle of a word
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindIsDrawnAtItsSizeWithPaint(string atlas, string name, SpriteKind kind, int width, int height)
    {
        Assert.Equal(kind, SpriteProvider.Describe(atlas, name).Kind);
        var sprite = Provider.GetSprite(atlas, name);
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new RectF(0, 0, width, height), sprite.Rect);
        // A fifth of the area is the floor: 3276 solid pixels for a 128 by 128 sprite.
        Assert.True(Opaque(sprite) > width * height / 5, $"{name} is mostly empty");
        Assert.Equal(0u, sprite.Texture.Pixels[0] >> 24);   // corners stay clear: shapes, not boxes
        Assert.Equal(name, sprite.Name);
    }

    [Fact]
    public void BallsOfDifferentColoursDiffer()
    {
        // The same point is read in every ball, so shading cannot account for a difference, only
        // the colour can.
        var centres = TilePalette.Names.Select(c => Provider.GetSprite("Tiles", c).Texture.GetPixel(64, 80)).ToList();
        Assert.Equal(centres.Count, centres.Distinct().Count());
        var red = Provider.GetSprite("Tiles", "Red").Texture.GetPixel(64, 80);
        Assert.True(red.R > red.G + 0.3f && red.R > red.B + 0.3f);
    }

    [Fact]
    public void SpritesAreDrawnOnceAndCached()
    {
        var provider = new SpriteProvider();
        var a = provider.GetSprite("Icons", "Heart");
        // One path and a separate atlas and name lead to the same cache entry; the count of 1
        // below confirms it.
        Assert.Same(a, provider.GetSprite("Icons/Heart"));
        Assert.Equal(1, provider.CachedCount);
        // The atlas is part of the key: the same name in another atlas is a sprite of its own.
        Assert.NotSame(a, provider.GetSprite("Other", "Heart"));
    }

    [Fact]
    public void AnAtlasListsItsDeclaredAndRequestedSprites()
    {
        var provider = new SpriteProvider();
        provider.DeclareAtlas("Boosters", new[] { "Bomb", "Rocket" });
        provider.GetSprite("Boosters", "Rainbow");
        provider.GetSprite("Other", "Star");
        // Declared names come first in their order, then the one only requested. Star belongs to
        // another atlas and stays out, and an unknown atlas gives an empty list.
        Assert.Equal(new[] { "Bomb", "Rocket", "Rainbow" }, provider.GetAtlasSprites("Boosters").Select(s => s.Name));
        Assert.Empty(provider.GetAtlasSprites("Nothing"));
    }

    [Fact]
    public void PanelsAndButtonsCarryNineSliceBorders()
    {
        foreach (var name in new[] { "Panel", "Button", "ProgressBar" })
        {
            var s = Provider.GetSprite("UI", name);
            Assert.True(s.Border.X > 0 && s.Border.Y > 0 && s.Border.Z > 0 && s.Border.W > 0, name);
            // Opposite borders must leave something between them, or there would be no middle to
            // stretch.
            Assert.True(s.Border.X + s.Border.Z < s.Rect.Width && s.Border.Y + s.Border.W < s.Rect.Height, name);
            // Stretching repeats the middle columns, so every column between the side borders must match.
            var t = s.Texture;
            // The first column inside the left border is the reference, so the comparison starts
            // one to its right and stops before the right border.
            for (int x = (int)s.Border.X + 1; x < t.Width - (int)s.Border.Z; x++)
                for (int y = 0; y < t.Height; y++)
                {
                    // Alpha and red stand for the whole pixel, with 0.02 (about 5 steps of 255)
                    // allowed for rounding.
                    Color a = t.GetPixel((int)s.Border.X, y), b = t.GetPixel(x, y);
                    Assert.True(MathF.Abs(a.A - b.A) < 0.02f && MathF.Abs(a.R - b.R) < 0.02f, $"{name} column {x} row {y}");
                }
        }
    }

    [Fact]
    public void UnknownNamesGetALabelledPlaceholderAndTheResourceStoreServesSprites()
    {
        using var host = new HeadlessHost();
        var provider = SpriteProvider.Install(host.Engine);
        // The last part of the path is the sprite's name and everything before it the atlas, as
        // the direct request below shows.
        var sprite = host.Engine.Resources.Load<Sprite>("Atlases/Boosters/BoosterBomb");
        Assert.NotNull(sprite);
        Assert.Same(sprite, provider.GetSprite("Atlases/Boosters", "BoosterBomb"));
        // Two different unknown names give different pictures (their labels and tints differ).
        var other = provider.GetSprite("Atlases/Boosters", "BoosterRocket");
        Assert.NotEqual(sprite!.Texture.Pixels, other.Texture.Pixels);
        // Empty names are accepted: they are described as a placeholder and still drawn with
        // visible paint.
        Assert.Equal(SpriteKind.Placeholder, SpriteProvider.Describe("", "").Kind);
        Assert.True(Opaque(provider.GetSprite("", "")) > 1000);
    }

    /// <summary>
    /// Words break at separators, before a capital after a small letter, and between letters and
    /// digits. A run of capitals gives its last letter to the word that follows: HTTPServer becomes
    /// HTTP and Server.
    /// </summary>
    [Theory]
    [InlineData("UI_IconCoinBig2", "UI Icon Coin Big 2")]
    [InlineData("btn-play_green", "btn play green")]
    [InlineData("HTTPServer", "HTTP Server")]
    public void NamesSplitIntoWords(string name, string words) =>
        Assert.Equal(words, string.Join(" ", SpriteRecipe.Split(name)));

    [Fact]
    public void ContactSheetEncodesAsPng()
    {
        var sheet = ContactSheet.Render(Provider, ContactSheet.Sample);
        var png = PngEncoder.Encode(sheet);
        // These four bytes open every PNG file.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // It reads back pixel for pixel.
        var back = ImageDecoder.Decode(png, "sheet", out var error)!;
        Assert.Equal("", error);
        Assert.Equal((sheet.Width, sheet.Height), (back.Width, back.Height));
        // Comparing whole pixels, alpha included, shows that neither encoding nor decoding loses
        // anything.
        Assert.Equal(sheet.Pixels, back.Pixels);

        // Set HEXKITCHEN_CONTACT_SHEET to a file path to look at the art.
        if (Environment.GetEnvironmentVariable("HEXKITCHEN_CONTACT_SHEET") is { Length: > 0 } path)
        {
            // Reached only with the variable set, so an ordinary run writes no files.
            File.WriteAllBytes(path, png);
            // Takes the first nine sample sprites that are food or have "chest" in their name. The
            // match is case-sensitive, so a name with "Chest" does not count.
            var zoomed = ContactSheet.Render(Provider, ContactSheet.Sample.Where(n => n.Atlas is "Food" || n.Name.Contains("chest")).Take(9).ToArray(), columns: 3, cell: 400, zoom: 3);
            // Saved beside the first picture: art.png gives art.zoom.png.
            PngEncoder.Save(zoomed, Path.ChangeExtension(path, ".zoom.png"));
        }
    }
}
