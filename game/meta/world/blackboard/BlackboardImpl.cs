namespace Vantor.Taliq;

/// <summary>
/// The run data shared by the menu and the level scenes (<see cref="transientData"/>), under the persistent root so
/// that it outlives every scene switch. Readers take the fields directly each time; there are no change
/// notifications. The resets replace records rather than clear them: a reference kept to an old record keeps
/// its old values. Main thread only.
/// </summary>
public class BlackboardImpl : Platform.Core.Behaviour
{
    public BlackboardTransientData transientData = new();

    /// <summary>Nothing to set up: the record exists from construction.</summary>
    public void Init() { }

    public void Reset() => transientData = new BlackboardTransientData();

    public void ResetMeta() => transientData.meta = new MetaGameTransientData();

    public void ResetGameplay() => transientData.gameplay = new GameplayTransientData();

    public void ResetSaga() => transientData.saga = new SagaTransientData();

    public void ResetAI() => transientData.ai = new AITransientData();

    public void ResetInfinite() => transientData.infinite = new InfiniteTransientData();

    public void ResetEvents() => transientData.events = new EventTransientData();
}
