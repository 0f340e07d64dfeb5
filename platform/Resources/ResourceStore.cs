using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Resources;

/// <summary>
/// Resources by path, like an engine's resource folder. Paths have no extension: "Levels/Level_0001" finds
/// content/Levels/Level_0001.json (or .txt, .bytes, or the bare name). Templates ("prefabs") are builders
/// registered under a path; the first load builds the template once, and callers copy it with
/// <see cref="EngineObject.Instantiate{T}(T, Transform?)"/>. Other asset kinds (sprites, clips) come from
/// resolvers that platform subsystems register.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = { ".json", ".txt", ".bytes", "" };

    private readonly Engine _engine;
    private readonly ContentRoot _content;
    private readonly Dictionary<string, Func<GameObject>> _templateBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    // Texts are held weakly: one read serves every caller that still holds it, and a text nobody holds any
    // more (a database text once imported) is not kept for the whole run.
    private readonly Dictionary<string, WeakReference<TextAsset>> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<string, object?>> _resolvers = new();
    private readonly List<(ResourceRequest Request, string Path, Type Type)> _pending = new();
    private bool _hookAdded;

    internal ResourceStore(Engine engine, ContentRoot content)
    {
        _engine = engine;
        _content = content;
    }

    public ContentRoot Content => _content;

    /// <summary>Registers the builder of a template; it runs on first load, building objects that never run.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build)
    {
        _templateBuilders[Normalise(path)] = build;
        _templates.Remove(Normalise(path));
    }

    public bool HasTemplate(string path) => _templateBuilders.ContainsKey(Normalise(path));

    /// <summary>Lets a subsystem serve an asset kind by path (the sprite provider serves sprites).</summary>
    public void RegisterResolver<T>(Func<string, T?> resolve) where T : class =>
        _resolvers[typeof(T)] = p => resolve(p);

    /// <summary>Loads a resource, or null (logged at debug level) when nothing is at the path.</summary>
    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public object? Load(string path, Type type)
    {
        path = Normalise(path);
        if (type == typeof(GameObject))
            return LoadTemplate(path);
        if (typeof(Component).IsAssignableFrom(type))
            return LoadTemplate(path)?.GetComponent(type);
        if (type == typeof(TextAsset))
            return LoadText(path) ?? (_resolvers.TryGetValue(type, out var text) ? text(path) : null);
        if (_resolvers.TryGetValue(type, out var resolve))
            return resolve(path);
        if (type == typeof(object))
            return (object?)LoadTemplate(path) ?? LoadText(path);
        Log.Warning($"[Resources] No loader for {type.Name} (\"{path}\").");
        return null;
    }

    /// <summary>The size in bytes of the content file a text load of the path would read, so a caller can refuse
    /// a text too long for it before it is read; null when no content file is there (a resolver may still serve one).</summary>
    public long? TextSize(string path)
    {
        path = Normalise(path);
        if (!ContentRoot.IsSafeRelativePath(path))
            return null;
        foreach (var ext in TextExtensions)
            if (_content.Size(path + ext) is { } size)
                return size;
        return null;
    }

    /// <summary>The content file a text load of the path reads (the first of its extensions there), else the file
    /// it would read as ".json"; null for a path outside the content folder. For naming a file in a message.</summary>
    public string? TextFile(string path)
    {
        path = Normalise(path);
        if (!ContentRoot.IsSafeRelativePath(path))
            return null;
        foreach (var ext in TextExtensions)
            if (_content.Exists(path + ext) && _content.Resolve(path + ext) is { } file)
                return file;
        return _content.Resolve(path + ".json");
    }

    /// <summary>Loads on a later frame; <see cref="ResourceRequest.Asset"/> holds the result when done.</summary>
    public ResourceRequest LoadAsync<T>(string path) where T : class
    {
        var request = new ResourceRequest();
        _pending.Add((request, path, typeof(T)));
        if (!_hookAdded)
        {
            _engine.AddHook(new PendingLoadsHook(this));
            _hookAdded = true;
        }
        return request;
    }

    internal void CompletePendingLoads()
    {
        if (_pending.Count == 0)
            return;
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var (request, path, type) in batch)
        {
            // Every request finishes, found or not, so nothing waits on it forever.
            try { request.Asset = Load(path, type); }
            catch (Exception e) { Log.Exception(e, $"[Resources] Loading \"{path}\" failed: {e.Message}"); }
            request.Finish();
        }
    }

    /// <summary>Everything of a kind under a folder: templates registered below it and content files in it.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        folder = Normalise(folder).TrimEnd('/');
        var prefix = folder.Length == 0 ? "" : folder + "/";
        var result = new List<T>();
        if (typeof(T) == typeof(GameObject) || typeof(Component).IsAssignableFrom(typeof(T)))
        {
            foreach (var path in _templateBuilders.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal))
                if (Load(path, typeof(T)) is T t)
                    result.Add(t);
        }
        else if (typeof(T) == typeof(TextAsset))
        {
            foreach (var file in _content.List(folder))
            {
                var withoutExt = Path.ChangeExtension(file, null)!.Replace('\\', '/');
                if (LoadText(withoutExt) is T t && !result.Contains(t))
                    result.Add(t);
            }
        }
        return result.ToArray();
    }

    /// <summary>Forgets built templates and cached texts; they are made again on the next load. A text that is
    /// no longer held anywhere is read again on its next load even without this.</summary>
    public AsyncOperation UnloadUnusedAssets()
    {
        _templates.Clear();
        _texts.Clear();
        return AsyncOperation.Done();
    }

    /// <summary>Forgets the text read at the path, so its next load reads the file again (after it was rewritten).</summary>
    public void ForgetText(string path) => _texts.Remove(Normalise(path));

    private GameObject? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var cached) && cached.IsAlive)
            return cached;
        if (!_templateBuilders.TryGetValue(path, out var build))
        {
            Log.Debug($"[Resources] No template at \"{path}\".");
            return null;
        }
        GameObject? template = null;
        try
        {
            template = _engine.BuildTemplate(build);
            template.Name = Path.GetFileName(path);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[Resources] Building template \"{path}\" failed: {e.Message}");
            return null;
        }
        _templates[path] = template;
        return template;
    }

    private TextAsset? LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var held) && held.TryGetTarget(out var cached))
            return cached;
        if (!ContentRoot.IsSafeRelativePath(path))
        {
            Log.Error($"[Resources] Refused resource path \"{path}\".");
            return null;
        }
        foreach (var ext in TextExtensions)
        {
            var bytes = _content.Exists(path + ext) ? _content.ReadBytes(path + ext) : null;
            if (bytes is null)
                continue;
            var asset = new TextAsset(Path.GetFileName(path), bytes);
            _texts[path] = new WeakReference<TextAsset>(asset);
            return asset;
        }
        Log.Debug($"[Resources] No text at \"{path}\".");
        return null;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim();

    private sealed class PendingLoadsHook(ResourceStore store) : IFrameHook
    {
        public int Order => HookOrder.ResourceLoads;
        public void BeforeUpdate(Engine engine) => store.CompletePendingLoads();
    }
}
