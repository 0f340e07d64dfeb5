namespace Vantor.Korv;

/// <summary>The engine's frame and fixed-step times; the systems themselves take theirs from the tick.</summary>
public interface ITimeService
{
    float deltaTime { get; set; }
    float fixedDeltaTime { get; set; }
    float tick { get; set; }
}
