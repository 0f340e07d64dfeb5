namespace Platform.Physics;

/// <summary>
/// Implemented by a behaviour that wants to hear when colliders enter, stay in and leave a trigger collider of
/// its object (or a trigger of its object enters another collider). A pair is reported only when at least one
/// side has a rigid body. Called on the main thread after the physics step; implement what you need.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}
