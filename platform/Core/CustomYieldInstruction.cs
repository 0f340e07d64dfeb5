namespace Platform.Core;

/// <summary>A wait step of its own: a coroutine that yields it is resumed once <see cref="keepWaiting"/>
/// answers false. The scheduler asks once per frame, after the frame's updates.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}
