/*
 * Defines the special tile kinds, each a TileData with the extra settings of its kind. Clone is
 * overridden in each, so copying through a TileData reference still yields the right class with
 * its own settings. Each override fills the kind's fields first, then calls CopyTileFields for the
 * wide set of shared fields, or CopyIdentity plus a few hand-picked ones. A field added to a kind
 * must also be added to its Clone, or copies silently fall back to the default value.
 */
namespace Vantor.Korv;

// The kind records. Their copies keep the island flag and the points at their defaults; the line, explosive and
// mimetic kinds copy even less (each Clone names what it copies).

public class ExplosiveTileData : TileData
{
    public float range;
    public float delay;
    public int damage;

    /// <summary>Shares the match config with this record; copies the effect config.</summary>
    public override TileData Clone()
    {
        var clone = new ExplosiveTileData { range = range, delay = delay, damage = damage };
        CopyIdentity(clone);
        // Both records now point to one config object, so changing a match flag through either
        // shows in the other.
        clone.matchConfig = matchConfig;
        // A null effect config stays null in the copy, replacing the instance the field
        // initializer made; the exclamation mark only quiets the nullable check.
        clone.effectConfig = effectConfig?.Clone()!;
        clone.isDetachable = isDetachable;
        return clone;
    }
}

public class DestroyLineTileData : TileData
{
    public float range;
    public float delay;
    public int damage;

    /// <summary>Copies the identity and the match config only; effects, sounds and damage flags are new.</summary>
    public override TileData Clone()
    {
        var clone = new DestroyLineTileData { range = range, delay = delay, damage = damage };
        // CopyIdentity leaves out isDetachable, shape and velocityModifier, so the copy has true,
        // null and 0 there whatever this record holds.
        CopyIdentity(clone);
        clone.matchConfig = matchConfig?.Clone()!;
        return clone;
    }
}

public class ButterflyTileData : TileData
{
    /// <summary>
    /// Range and damage start at 1 here, unlike the explosive and line kinds, where an unset value
    /// is 0.
    /// </summary>
    public float range = 1;
    public float delay;
    public int damage = 1;
    public string? specialEffectId = "";

    public override TileData Clone()
    {
        var clone = new ButterflyTileData { range = range, delay = delay, damage = damage, specialEffectId = specialEffectId };
        // Clones the match, effect, sound and damage configs and the shape, so the copy can be
        // changed without touching this record.
        CopyTileFields(clone);
        return clone;
    }
}

public class DestroyVerticalLineTileData : TileData
{
    public float range;
    public float delay;
    public int damage = 1;

    public override TileData Clone()
    {
        var clone = new DestroyVerticalLineTileData { range = range, delay = delay, damage = damage };
        CopyTileFields(clone);
        return clone;
    }
}

public class DestroyDirectionalLineTileData : TileData
{
    public float delay;
    public int damage = 1;
    public bool changeDirection;
    public DirectionData initialDirection = new();
    /// <summary>
    /// Adding or removing entries in a clone's list leaves this one alone, but editing an entry,
    /// say its directionAngle, shows in both.
    /// </summary>
    public List<DirectionData> directions = new();

    /// <summary>The direction list is new but holds the same direction records.</summary>
    public override TileData Clone()
    {
        // Nulls are treated differently: a missing direction list becomes an empty one, while a
        // missing initialDirection stays null. Unlike the list entries, initialDirection is
        // cloned, so it can be edited separately.
        var clone = new DestroyDirectionalLineTileData
        {
            delay = delay,
            damage = damage,
            changeDirection = changeDirection,
            initialDirection = initialDirection?.Clone()!,
            directions = directions is null ? new() : new List<DirectionData>(directions),
        };
        CopyTileFields(clone);
        return clone;
    }
}

public class MimeticTileData : TileData
{
    public float matchDelay = 1;

    /// <summary>Shares the match config with this record; copies the effect config.</summary>
    public override TileData Clone()
    {
        var clone = new MimeticTileData { matchDelay = matchDelay };
        CopyIdentity(clone);
        // Shared, not cloned, as in ExplosiveTileData; shape, sound and damage configs are not
        // carried over at all.
        clone.matchConfig = matchConfig;
        clone.effectConfig = effectConfig?.Clone()!;
        clone.isDetachable = isDetachable;
        return clone;
    }
}

public class DestroyColorTileData : TileData
{
    public float delay;
    public int damage = 1;
    public float delayOffset;
    public string? specialEffectId = "";

    public override TileData Clone()
    {
        var clone = new DestroyColorTileData { delay = delay, damage = damage, delayOffset = delayOffset, specialEffectId = specialEffectId };
        CopyTileFields(clone);
        return clone;
    }
}

public class MoreLessTileData : TileData
{
    /// <summary>
    /// Kept apart from amount, so the sign of the change does not have to be read from the number.
    /// </summary>
    public bool isPositive = true;
    public int amount;
    public string startLessTrigger = "";
    public string startMoreTrigger = "";
    public string goToLessTrigger = "";
    public string goToMoreTrigger = "";

    public override TileData Clone()
    {
        var clone = new MoreLessTileData
        {
            isPositive = isPositive,
            amount = amount,
            startLessTrigger = startLessTrigger,
            startMoreTrigger = startMoreTrigger,
            goToLessTrigger = goToLessTrigger,
            goToMoreTrigger = goToMoreTrigger,
        };
        CopyTileFields(clone);
        return clone;
    }
}

public class AddMovesTileData : TileData
{
    public int amount;

    public override TileData Clone()
    {
        var clone = new AddMovesTileData { amount = amount };
        CopyTileFields(clone);
        return clone;
    }
}

public class ChangeTileData : TileData
{
    public int range = 1;
    public float amplitudeFactor = 1;
    public float switchTime = 1;
    public TileType changeToType = TileType.None;
    /// <summary>
    /// Separate from the inherited color, which CopyTileFields copies; both survive cloning
    /// independently.
    /// </summary>
    public TileColor changeToColor = TileColor.None;
    public float delay;
    public float delayToStart;
    public float amplitudeReduction;

    public override TileData Clone()
    {
        var clone = new ChangeTileData
        {
            range = range,
            amplitudeFactor = amplitudeFactor,
            switchTime = switchTime,
            changeToType = changeToType,
            changeToColor = changeToColor,
            delay = delay,
            delayToStart = delayToStart,
            amplitudeReduction = amplitudeReduction,
        };
        CopyTileFields(clone);
        return clone;
    }
}
