namespace Vantor.Korv;

/// <summary>How a shooter aims and how many balls it holds; <see cref="rules"/> is filled by the level.</summary>
public class ShooterConfig
{
    public string? aimId = "";
    public int maxBalls;
    public int minBalls;
    public float minAimAngle;
    public List<SpawnRuleData> rules = new();
}
