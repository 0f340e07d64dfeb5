using System.Numerics;
using Platform.Art.Raster;
using Platform.Core;
using Platform.Drawing;

namespace Platform.Art;

/// <summary>
/// Hands out a sprite for any atlas and sprite name, drawing it into its own texture on first use and
/// keeping it: glossy balls in the tile colours, hexagonal cells, panels and buttons (with 9-slice borders),
/// star, heart, coin, lock, chest, arrow, check, close, plus, play and gear icons, progress and slider bars
/// and knobs, bombs, line power-up arrows, country flags, dishes on plates with their names, and a labelled
/// placeholder for any other name. What is
/// drawn is read from the words of the name (see <see cref="Describe"/>). Never returns null.
/// <para>Sizes: balls 128 × 128 and cells 128 × 148 at 128 pixels per unit (one world unit across);
/// icons and knobs 128 × 128, panels 192 × 192, buttons 256 × 112, bars 128 × 48, dishes and placeholders
/// 160 × 160 at 100 pixels per unit.
/// Pivots are centred.</para>
/// <para>Thread-safe: lookups lock the cache, and each sprite is drawn once.</para>
/// </summary>
public sealed class SpriteProvider
{
    private static readonly EngineLocal<SpriteProvider> PerEngine = new(static _ => new SpriteProvider());
    private static readonly Lazy<SpriteProvider> SharedInstance = new(() => new SpriteProvider());

    private readonly object _lock = new();
    private readonly Dictionary<(string Atlas, string Name), Sprite> _cache = new();
    private readonly Dictionary<string, List<string>> _declared = new(StringComparer.Ordinal);

    /// <summary>A process-wide provider for code without an engine (tools, tests, UI defaults).</summary>
    public static SpriteProvider Shared => SharedInstance.Value;

    public int CachedCount
    {
        get { lock (_lock) return _cache.Count; }
    }

    /// <summary>Registers the provider as the engine's resolver for sprites: <c>Resources.Load&lt;Sprite&gt;("Atlas/Name")</c>
    /// (the last segment is the name, everything before it the atlas).</summary>
    public static SpriteProvider Install(Engine engine)
    {
        var provider = PerEngine.Of(engine);
        engine.Resources.RegisterResolver<Sprite>(provider.GetSprite);
        return provider;
    }

    /// <summary>Forgets every painted sprite (those handed out stay as they are): the next lookups paint afresh.</summary>
    internal void Forget()
    {
        lock (_lock) _cache.Clear();
    }

    public bool IsCached(string atlas, string name)
    {
        lock (_lock) return _cache.ContainsKey((atlas ?? "", name ?? ""));
    }

    /// <summary>The sprite at "atlas/name" (a path without a slash is a name with no atlas).</summary>
    public Sprite GetSprite(string path)
    {
        path = (path ?? "").Replace('\\', '/').Trim('/');
        int slash = path.LastIndexOf('/');
        return slash < 0 ? GetSprite("", path) : GetSprite(path[..slash], path[(slash + 1)..]);
    }

    public Sprite GetSprite(string atlas, string name)
    {
        atlas ??= "";
        name ??= "";
        lock (_lock)
        {
            if (_cache.TryGetValue((atlas, name), out var sprite))
                return sprite;
            sprite = Draw(atlas, name);
            _cache[(atlas, name)] = sprite;
            return sprite;
        }
    }

    /// <summary>Names the sprites an atlas holds (procedural atlases have no listing of their own; the game's
    /// thumbnail table knows them), so <see cref="GetAtlasSprites"/> can hand out the whole atlas.</summary>
    public void DeclareAtlas(string atlas, IEnumerable<string> names)
    {
        lock (_lock)
        {
            if (!_declared.TryGetValue(atlas ?? "", out var list))
                _declared[atlas ?? ""] = list = new List<string>();
            foreach (var n in names)
                if (!list.Contains(n))
                    list.Add(n);
        }
    }

    /// <summary>Every sprite of an atlas: its declared names and any other name already requested in it.</summary>
    public IReadOnlyList<Sprite> GetAtlasSprites(string atlas)
    {
        atlas ??= "";
        List<string> names;
        lock (_lock)
        {
            names = _declared.TryGetValue(atlas, out var declared) ? new List<string>(declared) : new List<string>();
            foreach (var key in _cache.Keys)
                if (key.Atlas == atlas && !names.Contains(key.Name))
                    names.Add(key.Name);
        }
        return names.Select(n => GetSprite(atlas, n)).ToArray();
    }

    /// <summary>What the provider draws for a name: its kind, and the colour it takes from the name.</summary>
    public static (SpriteKind Kind, Color? Color) Describe(string atlas, string name)
    {
        var r = SpriteRecipe.For(atlas ?? "", name ?? "");
        return (r.Kind, r.Color);
    }

    /// <summary>Forgets every sprite; they are drawn again on their next request.</summary>
    public void Clear()
    {
        lock (_lock) _cache.Clear();
    }

    private static Sprite Draw(string atlas, string name)
    {
        var recipe = SpriteRecipe.For(atlas, name);
        var (w, h, ppu) = recipe.Kind switch
        {
            SpriteKind.Ball => (128, 128, 128f),
            SpriteKind.Hex => (128, 148, 128f),
            SpriteKind.Panel => (192, 192, 100f),
            SpriteKind.Button => (256, 112, 100f),
            SpriteKind.Placeholder or SpriteKind.Food => (160, 160, 100f),
            SpriteKind.Bar => (128, 48, 100f),
            _ => (128, 128, 100f),
        };
        var canvas = new PixelCanvas(w, h);
        var border = Vector4.Zero;
        switch (recipe.Kind)
        {
            case SpriteKind.Ball:
                BallPainter.Draw(canvas, recipe.Color ?? DefaultBall, recipe.Multicolor);
                break;
            case SpriteKind.Hex: SurfacePainter.Hex(canvas, recipe.Color); break;
            case SpriteKind.Panel: border = SurfacePainter.Panel(canvas, recipe.Color, recipe.Muted); break;
            case SpriteKind.Button: border = SurfacePainter.Button(canvas, recipe.Color, recipe.Muted); break;
            case SpriteKind.Star: IconPainter.Star(canvas, recipe.Muted); break;
            case SpriteKind.Heart: IconPainter.Heart(canvas, recipe.Muted); break;
            case SpriteKind.Coin: IconPainter.Coin(canvas, recipe.Muted, recipe.Has("lot", "pile", "stack", "lots") ? recipe.Number ?? 3 : 1); break;
            case SpriteKind.Lock: IconPainter.Lock(canvas, recipe.Muted); break;
            case SpriteKind.Chest: IconPainter.Chest(canvas, recipe.Muted, recipe.Words); break;
            case SpriteKind.Bomb: IconPainter.Bomb(canvas, recipe.Muted); break;
            case SpriteKind.Flag: FlagPainter.Draw(canvas, recipe.Words, name); break;
            case SpriteKind.Food: FoodPainter.Draw(canvas, recipe.Words, name); break;
            case SpriteKind.Arrow when recipe.Direction is "horizontal" or "vertical":
                IconPainter.DoubleArrow(canvas, recipe.Direction == "vertical", recipe.Muted);
                break;
            case SpriteKind.Arrow: IconPainter.Arrow(canvas, recipe.Direction, recipe.Muted); break;
            case SpriteKind.Check: IconPainter.Check(canvas, recipe.Color, recipe.Muted); break;
            case SpriteKind.Close: IconPainter.Close(canvas, recipe.Color, recipe.Muted); break;
            case SpriteKind.Plus: IconPainter.Plus(canvas, recipe.Color, recipe.Muted); break;
            case SpriteKind.Play: IconPainter.Play(canvas, recipe.Color, recipe.Muted); break;
            case SpriteKind.Gear: IconPainter.Gear(canvas, recipe.Color, recipe.Muted); break;
            case SpriteKind.Knob: IconPainter.Knob(canvas, recipe.Color); break;
            case SpriteKind.Bar: border = SurfacePainter.Bar(canvas, recipe.Color, recipe.Filled); break;
            default: PlaceholderPainter.Draw(canvas, name, recipe.Words); break;
        }
        var label = atlas.Length == 0 ? name : atlas + "/" + name;
        var texture = canvas.ToTexture(label);
        return new Sprite(texture, new RectF(0, 0, w, h), new Vector2(0.5f, 0.5f), ppu, name, border);
    }

    private static readonly Color DefaultBall = new(0.16f, 0.52f, 0.98f);
}
