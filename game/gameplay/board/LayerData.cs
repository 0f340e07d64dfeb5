using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A layer on a cell or a tile, one per layer row; the extension tables decide the record's kind.</summary>
public class LayerData : DBDataResource, IEnumeration
{
    public virtual string[]? getItemIds() => Editor.EditorHelper.getLayerIds();

    public LayerType type;
    public int health;
    public float score;
    /// <summary>Seconds between the layer's destruction and the end of its view.</summary>
    public float delayToDestroy;
    public bool isMultiple;
    public bool hideShadow;
    public LayerEffectConfigData? effectConfig = new();
    public TileMatchConfigData? matchConfig = new();
    public TileDamageConfigData? damageConfig = new();
    public LayerSoundConfigData? soundConfig = new();
    public LayerAnimationConfigData? animationConfig = new();

    /// <summary>
    /// A deep copy as a plain layer record (the tile and cell kinds have no fields of their own): the sub-records
    /// are copied, and one that is absent stays absent.
    /// </summary>
    public virtual LayerData Clone() => CopyInto(new LayerData());

    protected T CopyInto<T>(T copy) where T : LayerData
    {
        copy.id = id ?? "";
        copy.resourcePath = resourcePath ?? "";
        copy.type = type;
        copy.health = health;
        copy.score = score;
        copy.delayToDestroy = delayToDestroy;
        copy.isMultiple = isMultiple;
        copy.hideShadow = hideShadow;
        copy.effectConfig = effectConfig?.Clone();
        copy.matchConfig = matchConfig?.Clone();
        copy.damageConfig = damageConfig?.Clone();
        copy.soundConfig = soundConfig?.Clone();
        copy.animationConfig = animationConfig?.Clone();
        return copy;
    }
}

/// <summary>A layer that belongs to a tile.</summary>
public class LayerTileData : LayerData
{
    public override string[]? getItemIds() => Editor.EditorHelper.getLayerTileIds();

}

/// <summary>A layer that belongs to a cell.</summary>
public class LayerCellData : LayerData
{
    public override string[]? getItemIds() => Editor.EditorHelper.getLayerCellIds();

}

/// <summary>The count-down layer: the moves it gives when matched.</summary>
public class LayerMovesCountDownData : LayerTileData
{
    public int amount;

    public override LayerData Clone()
    {
        var copy = CopyInto(new LayerMovesCountDownData());
        copy.amount = amount;
        return copy;
    }
}

/// <summary>A golem layer; it starts with none of the five sub-records, so rows without them leave them unset.</summary>
public class LayerGolemData : LayerTileData
{
    public bool isOpen;

    public LayerGolemData()
    {
        effectConfig = null;
        matchConfig = null;
        damageConfig = null;
        soundConfig = null;
        animationConfig = null;
    }

    public override LayerData Clone()
    {
        var copy = CopyInto(new LayerGolemData());
        copy.isOpen = isOpen;
        return copy;
    }
}
