using System.Text;
using Platform.Core;

namespace Platform.Art;

/// <summary>
/// What a sprite name asks for, read from its words (split at separators and at case and digit changes).
/// <list type="bullet">
/// <item>Kind: the last kind word of the name ("ball", "hex", "panel", "button", "star", "heart", "coin",
/// "lock", "chest", "arrow", "check", "close", "plus", "play", "gear", "bar", "knob", "bomb", "flag", "food"
/// and their synonyms), unless the name starts with the prefix "btn" or "bg"; state words ("close", "play",
/// "fill" …) count only when nothing else names a kind; run-together words ("pwrupbomb") are matched at
/// their ends. A name that is only colours ("Red") is a ball; with no kind word the atlas's words decide,
/// and otherwise it is a placeholder.</item>
/// <item>Colour: the first colour word; "multicolor" for the rainbow ball.</item>
/// <item>Muted look: "empty", "off", "disabled", "inactive" or "grey" on icons and buttons.</item>
/// <item>Direction for arrows: "left", "right", "up", "down", "back", "horizontal", "vertical".</item>
/// </list>
/// </summary>
internal sealed record SpriteRecipe(SpriteKind Kind, Color? Color, bool Multicolor, bool Muted, string Direction, IReadOnlyList<string> Words)
{
    public bool Has(params string[] words) => Words.Any(w => words.Any(x => w.Equals(x, StringComparison.OrdinalIgnoreCase)));

    /// <summary>The first number in the name ("lot03" gives 3), or null.</summary>
    public int? Number => Words.Where(w => w.All(char.IsDigit) && w.Length < 6).Select(int.Parse).Cast<int?>().FirstOrDefault();

    /// <summary>Bars with "fill" in the name are the bright, filled part.</summary>
    public bool Filled => Words.Any(w => w.Equals("fill", StringComparison.OrdinalIgnoreCase) || w.Equals("filled", StringComparison.OrdinalIgnoreCase));

    private static readonly Dictionary<string, SpriteKind> KindWords = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ball"] = SpriteKind.Ball, ["bubble"] = SpriteKind.Ball, ["bubbles"] = SpriteKind.Ball, ["tile"] = SpriteKind.Ball, ["tiles"] = SpriteKind.Ball, ["balls"] = SpriteKind.Ball,
        ["hex"] = SpriteKind.Hex, ["hexagon"] = SpriteKind.Hex, ["cell"] = SpriteKind.Hex, ["cells"] = SpriteKind.Hex,
        ["panel"] = SpriteKind.Panel, ["frame"] = SpriteKind.Panel, ["window"] = SpriteKind.Panel,
        ["bg"] = SpriteKind.Panel, ["background"] = SpriteKind.Panel, ["dialog"] = SpriteKind.Panel,
        ["button"] = SpriteKind.Button, ["btn"] = SpriteKind.Button,
        ["star"] = SpriteKind.Star, ["stars"] = SpriteKind.Star,
        ["heart"] = SpriteKind.Heart, ["life"] = SpriteKind.Heart, ["lives"] = SpriteKind.Heart, ["hearts"] = SpriteKind.Heart,
        ["infinite"] = SpriteKind.Heart,
        ["coin"] = SpriteKind.Coin, ["coins"] = SpriteKind.Coin,
        ["lock"] = SpriteKind.Lock, ["locked"] = SpriteKind.Lock, ["padlock"] = SpriteKind.Lock,
        ["chest"] = SpriteKind.Chest, ["chests"] = SpriteKind.Chest, ["treasure"] = SpriteKind.Chest,
        ["arrow"] = SpriteKind.Arrow, ["arrows"] = SpriteKind.Arrow,
        ["check"] = SpriteKind.Check, ["checkmark"] = SpriteKind.Check, ["tick"] = SpriteKind.Check, ["ok"] = SpriteKind.Check,
        ["close"] = SpriteKind.Close, ["cross"] = SpriteKind.Close, ["cancel"] = SpriteKind.Close,
        ["plus"] = SpriteKind.Plus, ["add"] = SpriteKind.Plus,
        ["play"] = SpriteKind.Play,
        ["gear"] = SpriteKind.Gear, ["settings"] = SpriteKind.Gear, ["cog"] = SpriteKind.Gear, ["options"] = SpriteKind.Gear,
        ["bar"] = SpriteKind.Bar, ["track"] = SpriteKind.Bar, ["progress"] = SpriteKind.Bar, ["slider"] = SpriteKind.Bar, ["fill"] = SpriteKind.Bar,
        ["knob"] = SpriteKind.Knob, ["handle"] = SpriteKind.Knob, ["thumb"] = SpriteKind.Knob,
        ["bomb"] = SpriteKind.Bomb, ["explosive"] = SpriteKind.Bomb, ["dynamite"] = SpriteKind.Bomb,
        ["horizontal"] = SpriteKind.Arrow, ["vertical"] = SpriteKind.Arrow,
        ["flag"] = SpriteKind.Flag, ["flags"] = SpriteKind.Flag, ["stamp"] = SpriteKind.Flag,
        ["food"] = SpriteKind.Food, ["dish"] = SpriteKind.Food, ["recipe"] = SpriteKind.Food, ["meal"] = SpriteKind.Food,
    };

    private static readonly HashSet<string> MutedWords = new(StringComparer.OrdinalIgnoreCase) { "empty", "off", "disabled", "inactive", "grey", "gray" };
    private static readonly string[] Directions = { "left", "right", "up", "down", "back", "horizontal", "vertical" };

    public static SpriteRecipe For(string atlas, string name)
    {
        var words = Split(name);
        var kind = KindIn(words) ?? KindInsideWords(words);
        if (kind is null && words.Count > 0 && words.All(TilePalette.IsColorWord))
            kind = SpriteKind.Ball;
        kind ??= KindIn(Split(atlas)) ?? SpriteKind.Placeholder;

        Color? color = null;
        bool multi = false;
        foreach (var w in words)
        {
            if (TilePalette.IsMulticolor(w)) multi = true;
            else if (color is null && TilePalette.TryGet(w, out var c)) color = c;
        }
        // Grey means a colour for balls and cells, but the muted look for icons and buttons.
        bool muted = kind is not (SpriteKind.Ball or SpriteKind.Hex) && words.Any(MutedWords.Contains);
        var direction = words.Select(w => w.ToLowerInvariant()).FirstOrDefault(Directions.Contains) ?? "right";
        if (direction == "back") direction = "left";
        return new SpriteRecipe(kind.Value, color, multi, muted, direction, words);
    }

    // The last kind word names the thing ("SliderHandle" is a handle, "StarPanel" a panel), except that a
    // leading category prefix ("btn_play", "bg_popup") decides, and that state words ("close" in
    // "chest_01_close") only count when nothing else names a kind.
    private static SpriteKind? KindIn(IReadOnlyList<string> words)
    {
        if (words.Count > 0 && CategoryPrefixes.Contains(words[0]) && KindWords.TryGetValue(words[0], out var prefix))
            return prefix;
        SpriteKind? weak = null;
        for (int i = words.Count - 1; i >= 0; i--)
        {
            if (!KindWords.TryGetValue(words[i], out var k))
                continue;
            if (!WeakWords.Contains(words[i]))
                return k;
            weak ??= k;
        }
        return weak;
    }

    private static readonly HashSet<string> WeakWords = new(StringComparer.OrdinalIgnoreCase) { "close", "cancel", "ok", "add", "fill", "play" };

    // Run-together names hide their kind at the end ("pwrupbomb", "starchest") or start ("chestsilver") of a
    // word; the end wins, like the last word does. Kind words inside ("iceblocker") do not count.
    private static SpriteKind? KindInsideWords(IReadOnlyList<string> words)
    {
        for (int i = words.Count - 1; i >= 0; i--)
        {
            var w = words[i];
            SpriteKind? starts = null;
            foreach (var (word, kind) in KindWords)
            {
                if (word.Length < 4 || w.Length <= word.Length)
                    continue;
                if (w.EndsWith(word, StringComparison.OrdinalIgnoreCase))
                    return kind;
                if (w.StartsWith(word, StringComparison.OrdinalIgnoreCase))
                    starts ??= kind;
            }
            if (starts is not null)
                return starts;
        }
        return null;
    }

    private static readonly HashSet<string> CategoryPrefixes = new(StringComparer.OrdinalIgnoreCase) { "btn", "bg" };

    /// <summary>"UI_IconCoinBig2" → "UI", "Icon", "Coin", "Big", "2".</summary>
    public static List<string> Split(string text)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        void Flush()
        {
            if (current.Length > 0) words.Add(current.ToString());
            current.Clear();
        }
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsLetterOrDigit(c)) { Flush(); continue; }
            if (current.Length > 0)
            {
                char prev = current[^1];
                bool caseStep = char.IsUpper(c) && (char.IsLower(prev) || (i + 1 < text.Length && char.IsLower(text[i + 1]) && char.IsUpper(prev)));
                bool digitStep = char.IsDigit(c) != char.IsDigit(prev);
                if (caseStep || digitStep) Flush();
            }
            current.Append(c);
        }
        Flush();
        return words;
    }
}
