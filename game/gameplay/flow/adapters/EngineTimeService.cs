using Platform.Core;

namespace Vantor.Korv;

/// <summary>The time service on the loop object's scene object: the engine's frame time each frame and its
/// fixed step each physics step.</summary>
public class EngineTimeService : Behaviour, ITimeService
{
    public float deltaTime { get; set; }
    public float fixedDeltaTime { get; set; }
    public float tick { get; set; }

    protected override void Update() => deltaTime = Time.DeltaTime;

    protected override void FixedUpdate() => fixedDeltaTime = Time.FixedDeltaTime;
}
