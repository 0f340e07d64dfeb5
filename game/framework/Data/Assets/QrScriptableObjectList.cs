using Platform.Core;

namespace Code.Data;

/// <summary>
/// A list-shaped settings asset of entries T with lookups by name (<see cref="BaseData.dataName"/>; the first
/// entry of a name wins) and by position. Lookups answer only for a list loaded through <see cref="Get{L}"/> or
/// <see cref="GetAsync{L}"/>; the dictionaries are built on the first lookup and not rebuilt unless
/// <see cref="InitItems"/> runs again. Main thread only.
/// </summary>
public class QrScriptableObjectList<T> where T : BaseData
{
    [System.Text.Json.Serialization.JsonIgnore]
    public bool isInitialized;

    public List<T>? Items = new();

    [System.Text.Json.Serialization.JsonIgnore]
    public Dictionary<string, T>? ItemsDictionaryByString;

    [System.Text.Json.Serialization.JsonIgnore]
    public Dictionary<int, T>? ItemsDictionaryByIndex;

    /// <summary>The loaded lists of this T, in load order (a list loaded twice appears twice).</summary>
    public static List<QrScriptableObjectList<T>> Scriptables => Registry.Of(Engine.Current);

    private static readonly EngineLocal<List<QrScriptableObjectList<T>>> Registry = new(static _ => new List<QrScriptableObjectList<T>>());

    /// <summary>Loads the asset named after the class L (without namespace), or null when there is none.</summary>
    public static L? Get<L>() where L : QrScriptableObjectList<T>
    {
        var asset = DataAssets.Load<L>(typeof(L).Name);
        if (asset is null)
            return null;
        asset.isInitialized = true;
        Scriptables.Add(asset);
        return asset;
    }

    /// <summary>The first registered list of exactly class L, else <see cref="Get{L}"/>.</summary>
    public static Task<L?> GetAsync<L>(bool isRemote = false) where L : QrScriptableObjectList<T>
    {
        var registered = Scriptables.FirstOrDefault(s => s.GetType() == typeof(L));
        return Task.FromResult(registered is not null ? (L)registered : Get<L>());
    }

    public virtual void InitItems(Action? callback = null)
    {
        if (!isInitialized)
            return;
        ItemsDictionaryByString = new Dictionary<string, T>(StringComparer.Ordinal);
        ItemsDictionaryByIndex = new Dictionary<int, T>();
        if (Items is not null)
        {
            for (int i = 0; i < Items.Count; i++)
            {
                var item = Items[i];
                if (item is null)
                    continue;
                ItemsDictionaryByString.TryAdd(item.dataName ?? "", item);
                ItemsDictionaryByIndex[i] = item;
            }
        }
        callback?.Invoke();
    }

    public T? LoadItemById(string? id)
    {
        if (ItemsDictionaryByString is null)
            InitItems();
        if (ItemsDictionaryByString is null || id is null)
            return null;
        return ItemsDictionaryByString.GetValueOrDefault(id);
    }

    public T? LoadItemByIndex(int index)
    {
        if (ItemsDictionaryByIndex is null)
            InitItems();
        return ItemsDictionaryByIndex?.GetValueOrDefault(index);
    }

    public virtual List<T>? GetItems() => Items;

    /// <summary>Pairs of (name, entry) for a chooser, or null when the list is empty.</summary>
    public IEnumerable<(string Name, T Item)>? GetEnumerable() =>
        Items is null || Items.Count == 0 ? null : Items.Select(i => (i.dataName, i)).ToList();
}
