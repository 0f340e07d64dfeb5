using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// One special tile kind, whole: the record its rows become and how its own row fills it, the flags and values it
/// puts on a tile entity, its mark and ball, its kind view and the systems it adds to the pipeline groups. Each
/// kind lives in its own folder beside its record, views and systems; <see cref="TileKinds"/> lists them.
/// </summary>
public abstract class TileKind
{
    /// <summary>The tile types of this kind (a power-up variant shares its kind).</summary>
    public abstract IReadOnlyList<TileType> Types { get; }

    /// <summary>A new record for a row of this kind.</summary>
    public virtual TileData CreateData() => new();

    /// <summary>Fills the record from the kind's own row, keyed by the tile's id.</summary>
    public virtual void ReadRow(TileDataController rows, TileData data)
    {
    }

    /// <summary>Clears the kind's own flags from a tile about to be configured anew.</summary>
    public virtual void ClearFlags(GameEntity tile)
    {
    }

    /// <summary>Puts the kind's flags and values on a tile configured from <paramref name="data"/>.</summary>
    public virtual void Apply(GameEntity tile, TileData data)
    {
    }

    /// <summary>The mark drawn over the tile's ball.</summary>
    public virtual TileMark Mark => TileMark.None;

    /// <summary>The text of the mark, for marks that show one.</summary>
    public virtual string MarkText(int amount) => Mark == TileMark.Unknown ? "?" : "";

    /// <summary>"+n" or "-n" for an amount's size: every tile's look is worked out each frame, so the texts of
    /// the usual amounts are made once.</summary>
    protected static string Signed(char sign, int size)
    {
        var made = sign == '+' ? PlusTexts : MinusTexts;
        if ((uint)size >= (uint)made.Length)
            return sign + size.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return made[size] ??= sign + size.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static readonly string?[] PlusTexts = new string?[100];
    private static readonly string?[] MinusTexts = new string?[100];

    /// <summary>The kind's own ball for a tile of <paramref name="color"/>; null for the colour's ball.</summary>
    public virtual string? BallName(TileColor color) => null;

    /// <summary>The kind view the tile's object carries beside its tile view (added once); null when it has none.</summary>
    public virtual EngineViewController? View(GameObject tileObject) => null;

    /// <summary>Adds the kind's systems for <paramref name="slot"/> to the group, in their order.</summary>
    public virtual void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
    }

    /// <summary>The view of type <typeparamref name="T"/> on the object, added when it has none yet.</summary>
    protected static T ViewOn<T>(GameObject tileObject) where T : Component, new() =>
        tileObject.GetComponent<T>() ?? tileObject.AddComponent<T>();
}
