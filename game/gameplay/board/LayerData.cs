using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A layer on a cell or a tile, one per layer row; the extension tables decide the record's kind.</summary>
public class LayerData : DBDataResource
{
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
}

/// <summary>A layer that belongs to a tile.</summary>
public class LayerTileData : LayerData
{
}

/// <summary>A layer that belongs to a cell.</summary>
public class LayerCellData : LayerData
{
}

/// <summary>The count-down layer: the moves it gives when matched.</summary>
public class LayerMovesCountDownData : LayerTileData
{
    public int amount;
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
}
