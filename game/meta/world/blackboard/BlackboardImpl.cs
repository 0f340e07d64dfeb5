namespace Vantor.Taliq;

/// <summary>
/// Shared run data of the meta-game and the levels. What a level reads: the pre-level booster choice in
/// <see cref="transientData"/>. Main thread only.
/// </summary>
public class BlackboardImpl : Common.Manager
{
    public BlackboardTransientData transientData = new();

    /// <summary>Nothing to set up.</summary>
    public void Init() { }
}
