using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>
/// Paints a multicolour tile: the texture of each of its colours, in priority order, goes into the next texture
/// slot of its renderer's own material. Colours beyond the slots are not painted.
/// </summary>
public class MulticolorTileFeatureController : TileFeatureController
{
    public Renderer? rendererToChange;
    public List<string> texturesName = new() { "_Texture1", "_Texture2" };

    // Loaded once per engine and kept: every multicolour tile of a colour shows the same picture.
    private static readonly EngineLocal<Dictionary<string, Sprite>> Textures = new(static _ => new Dictionary<string, Sprite>(StringComparer.Ordinal));

    /// <summary>The textures loaded so far, by resource path.</summary>
    public static Dictionary<string, Sprite> textures => Textures.Of(Engine.Current);

    private string LogTag => "[" + GetType().Name + "]";

    public override void Init()
    {
        if (rendererToChange == null)
            return;
        if (rendererToChange.Material is not { } material)
        {
            Debug.LogWarning(LogTag + "] Unable to find a material to change for this multicolor tile");
            return;
        }
        if (GetComponent<GameTile>() is not { } view)
        {
            Debug.LogWarning(LogTag + "] Unable to find view controller for this tile");
            return;
        }
        if (view.linkedEntity is not { hasMulticolor: true } entity)
        {
            Debug.LogWarning(LogTag + "] Unable to apply feature to this tile: It is not a multicolor tile");
            return;
        }
        var colors = entity.multicolor.colors;
        if (colors is not { Count: > 0 })
        {
            Debug.LogWarning(LogTag + "] Unable to find colors for this multicolor tile");
            return;
        }
        SortByPriority(colors);
        var data = Singleton<DataManagerImpl>.instance;
        for (int i = 0; i < colors.Count && i < texturesName.Count; i++)
        {
            var color = colors[i];
            if (data?.GetTileColorVisualConfigData(color) is not { } visual)
            {
                Debug.LogWarning(LogTag + "] Unable to find visual config data for color: " + color);
                continue;
            }
            if (Texture(visual.textureResourcePath) is not { } texture)
            {
                Debug.LogWarning(LogTag + "] Unable to find texture for color: " + color);
                continue;
            }
            if (!material.HasProperty(texturesName[i]))
            {
                Debug.LogWarning(LogTag + "] Unable to apply texture to this material: " + texturesName[i]);
                continue;
            }
            material.SetTexture(texturesName[i], texture);
        }
    }

    /// <summary>Colours by their priority, highest first; a colour without priority data comes first.</summary>
    public sealed class TileColorPriorityComparer : IComparer<TileColor>
    {
        public static readonly TileColorPriorityComparer Instance = new();

        public int Compare(TileColor x, TileColor y)
        {
            var data = Singleton<DataManagerImpl>.instance;
            int? a = data?.GetTileColorPriorityData(x)?.priority;
            int? b = data?.GetTileColorPriorityData(y)?.priority;
            if (a is null || b is null)
                return (a is null ? 0 : 1) - (b is null ? 0 : 1);
            return b.Value.CompareTo(a.Value);
        }
    }

    /// <summary>Sorts the colours in place by <see cref="TileColorPriorityComparer"/>; colours of equal rank keep their order.</summary>
    public static void SortByPriority(List<TileColor> colors)
    {
        var sorted = colors.OrderBy(c => c, TileColorPriorityComparer.Instance).ToList();
        colors.Clear();
        colors.AddRange(sorted);
    }

    private static Sprite? Texture(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var cache = textures;
        if (cache.TryGetValue(path, out var cached))
            return cached;
        if (Engine.Current.Resources.Load<Sprite>(path) is not { } loaded)
            return null;
        var copy = new Sprite(loaded.Texture, loaded.Rect, loaded.Pivot, loaded.PixelsPerUnit, loaded.Name, loaded.Border);
        cache[path] = copy;
        return copy;
    }
}
