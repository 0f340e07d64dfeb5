/*
 * Describes phases and turns; a turn names its phases by key instead of holding them.
 */
namespace Vantor.Korv;

public class PhaseData : IEnumeration
{

    public string? id;
    public float startDelay;
}

public class TurnData : IEnumeration
{

    public string? id;
    /// <summary>Phase keys in the turn's order.</summary>
    public List<string?>? phasesIds;
    public bool loop;
    public string? defaultNextTurnId;
}
