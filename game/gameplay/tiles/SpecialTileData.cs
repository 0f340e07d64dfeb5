namespace Vantor.Korv;

public class ExplosiveTileData : TileData
{
    public float range;
    public float delay;
    public int damage;
}

public class DestroyLineTileData : TileData
{
    public float range;
    public float delay;
    public int damage;
}

public class ButterflyTileData : TileData
{
    public float range = 1;
    public float delay;
    public int damage = 1;
    public string? specialEffectId = "";
}

public class DestroyVerticalLineTileData : TileData
{
    public float range;
    public float delay;
    public int damage = 1;
}

public class DestroyDirectionalLineTileData : TileData
{
    public float delay;
    public int damage = 1;
    public bool changeDirection;
    public DirectionData initialDirection = new();
    public List<DirectionData> directions = new();
}

public class MimeticTileData : TileData
{
    public float matchDelay = 1;
}

public class DestroyColorTileData : TileData
{
    public float delay;
    public int damage = 1;
    public float delayOffset;
    public string? specialEffectId = "";
}

public class MoreLessTileData : TileData
{
    public bool isPositive = true;
    public int amount;
    public string startLessTrigger = "";
    public string startMoreTrigger = "";
    public string goToLessTrigger = "";
    public string goToMoreTrigger = "";
}

public class AddMovesTileData : TileData
{
    public int amount;
}

public class ChangeTileData : TileData
{
    public int range = 1;
    public float amplitudeFactor = 1;
    public float switchTime = 1;
    public TileType changeToType = TileType.None;
    public TileColor changeToColor = TileColor.None;
    public float delay;
    public float delayToStart;
    public float amplitudeReduction;
}
