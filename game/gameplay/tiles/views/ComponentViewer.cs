using System.Reflection;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// A debugging aid for a tile's object: mirrors the flags of the tile's entity in booleans of the same names and
/// notes which of them changed. Nothing in the game calls it; it has no effect on play.
/// </summary>
public class ComponentViewer : Behaviour
{
    private static readonly FieldInfo[] Flags = typeof(ComponentViewer).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(bool)).ToArray();

    public GameTile? gameTile;
    public string id = "";
    public bool isFalling;
    public bool isBoardElement;
    public bool isMovable;
    public bool isActive;
    public bool isShooterTile;
    public bool isDamaged;
    public bool isMatchedByAny;
    public bool isMatchedByColor;
    public bool isMatchedByType;
    public bool isMatchedByNeighbours;
    public bool isMatchedByNone;
    public bool isMatchedBySource;
    public bool isMatchFinderBlocker;
    public bool isMatchedByTypeAndColor;
    public bool isLanded;
    public bool isShowPopulatingEffect;
    public bool isActivated;
    public bool isPartyTimeTile;
    public bool isSelected;
    public bool isAim;
    public bool isAiming;
    public bool isCeil;
    public bool isCell;
    public bool isCellLayer;
    public bool isCollected;
    public bool isCollidable;
    public bool isConsumed;
    public bool isDestroyed;
    public bool isDetachable;
    public bool isFinished;
    public bool isChangingDirection;
    public bool isNonAttachable;

    private GameEntity? _entity;
    private readonly Dictionary<string, bool> _previousValues = new(StringComparer.Ordinal);

    /// <summary>The last recorded value of each boolean, by field name.</summary>
    public IReadOnlyDictionary<string, bool> PreviousValues => _previousValues;

    /// <summary>Copies each flag of the tile's entity (the viewer's tile view's) into the boolean of the same name.</summary>
    public void SyncEntityToBools()
    {
        _entity = gameTile?.GetTileEntity() ?? _entity;
        if (_entity is not { } entity)
            return;
        id = entity.hasTile ? entity.tile.id : "";
        isFalling = entity.isFalling;
        isBoardElement = entity.isBoardElement;
        isMovable = entity.isMovable;
        isActive = entity.isActive;
        isShooterTile = entity.isShooterTile;
        isDamaged = entity.isDamaged;
        isMatchedByAny = entity.isMatchedByAny;
        isMatchedByColor = entity.isMatchedByColor;
        isMatchedByType = entity.isMatchedByType;
        isMatchedByNeighbours = entity.isMatchedByNeighbours;
        isMatchedByNone = entity.isMatchedByNone;
        isMatchedBySource = entity.isMatchedBySource;
        isMatchFinderBlocker = entity.isMatchFinderBlocker;
        isMatchedByTypeAndColor = entity.isMatchedByTypeAndColor;
        isLanded = entity.isLanded;
        isShowPopulatingEffect = entity.isShowPopulatingEffect;
        isActivated = entity.isActivated;
        isPartyTimeTile = entity.isPartyTimeTile;
        isSelected = entity.isSelected;
        isAim = entity.isAim;
        isAiming = entity.isAiming;
        isCeil = entity.isCeil;
        isCell = entity.isCell;
        isCellLayer = entity.isCellLayer;
        isCollected = entity.isCollected;
        isCollidable = entity.isCollidable;
        isConsumed = entity.isConsumed;
        isDestroyed = entity.isDestroyed;
        isDetachable = entity.isDetachable;
        isFinished = entity.isFinished;
        isChangingDirection = entity.isChangingDirection;
        isNonAttachable = entity.isNonAttachable;
    }

    /// <summary>Records the value of every boolean field by name.</summary>
    public void InitializePreviousValues()
    {
        _previousValues.Clear();
        foreach (var field in Flags)
            _previousValues[field.Name] = (bool)field.GetValue(this)!;
    }

    /// <summary>Writes each boolean whose value differs from the recorded one into the record; the names that changed.</summary>
    public List<string> DetectChanges()
    {
        var changed = new List<string>();
        foreach (var field in Flags)
        {
            bool value = (bool)field.GetValue(this)!;
            if (_previousValues.TryGetValue(field.Name, out var previous) && previous == value)
                continue;
            _previousValues[field.Name] = value;
            changed.Add(field.Name);
        }
        return changed;
    }
}
