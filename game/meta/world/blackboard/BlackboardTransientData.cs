namespace Vantor.Taliq;

/// <summary>The run data that lasts until the process ends.</summary>
public class BlackboardTransientData
{
    public BlackboardMetaData meta = new();
}

/// <summary>The boosters chosen before a level; the booster phases clear the flag they use.</summary>
public class BlackboardMetaData
{
    public bool useBoosterMoves;
    public bool useBoosterButterfly;
    public bool useBoosterExplosive;
    public string freeBoosterUsed = "";
}
