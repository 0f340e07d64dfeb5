using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

public partial class SpriteProviderImpl
{
    public void PreloadAtlas(IEnumerable<string>? atlasList)
    {
        if (atlasList is null)
            return;
        foreach (var id in atlasList)
            LoadAtlas(id);
    }

    /// <summary>Loads an atlas once; an atlas without a path is remembered with no sprites.</summary>
    public void LoadAtlas(string? atlasId)
    {
        preloadedAtlas ??= new Dictionary<string, Dictionary<string, Sprite>?>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(atlasId) || preloadedAtlas.ContainsKey(atlasId))
            return;
        preloadedAtlas[atlasId] = LoadAllAtlasSprites(atlasId);
    }

    private Dictionary<string, Sprite>? LoadAllAtlasSprites(string atlas)
    {
        var path = GetAtlasPath(atlas);
        if (path.Length == 0)
            return null;
        if (preloadedAtlas!.TryGetValue(atlas, out var loaded) && loaded is not null)
            return loaded;
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in Art.GetAtlasSprites(path))
            sprites.TryAdd(sprite.Name, sprite);
        preloadedAtlas[atlas] = sprites;
        return sprites;
    }

    /// <summary>The sprite of a name in a loaded atlas. The art is procedural and can draw any name, so a name
    /// the atlas has not listed is drawn under the atlas's path and kept in it.</summary>
    private Sprite? FindAtlasSprite(string? atlas, string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName) || GetAllAtlasSprites(atlas) is not Dictionary<string, Sprite> sprites)
            return null;
        if (sprites.TryGetValue(spriteName, out var sprite))
            return sprite;
        sprite = Art.GetSprite(GetAtlasPath(atlas!), spriteName);
        sprites[spriteName] = sprite;
        return sprite;
    }

    public void UnloadAtlas(string atlasId)
    {
        if (preloadedAtlas is not null && atlasId is not null)
            preloadedAtlas.Remove(atlasId);
    }

    public IReadOnlyDictionary<string, Sprite>? GetAllAtlasSprites(string? atlas)
    {
        LoadAtlas(atlas);
        return atlas is not null && preloadedAtlas!.TryGetValue(atlas, out var sprites) ? sprites : null;
    }

    public Sprite? GetAtlasSprite(string? atlas, string? spriteName) => FindAtlasSprite(atlas, spriteName);

    /// <summary>Unloads every atlas whose record is not persistent ("remote_atlas" has none, so downloaded
    /// thumbnails leave memory too; their files stay).</summary>
    public void UnloadNotPersistentAltases()
    {
        if (preloadedAtlas is null)
            return;
        foreach (var id in preloadedAtlas.Keys.ToList())
            if (!IsPersistent(id))
                UnloadAtlas(id);
    }

    public void UnloadUnusedAtlas(IEnumerable<string> atlasList)
    {
        var keep = new HashSet<string>(atlasList ?? Array.Empty<string>(), StringComparer.Ordinal);
        if (preloadedAtlas is not null)
            foreach (var id in preloadedAtlas.Keys.ToList())
                if (!keep.Contains(id))
                    UnloadAtlas(id);
        CleanUnusedAtlas();
    }

    public void CleanUnusedAtlas() => Engine.Current.Resources.UnloadUnusedAssets();

    private string GetAtlasPath(string atlas) => DataSource?.GetAtlasData(atlas)?.path ?? "";

    private bool IsPersistent(string atlas) => DataSource?.GetAtlasData(atlas)?.persistent ?? false;
}
