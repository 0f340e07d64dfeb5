namespace Platform.Physics;

/// <summary>
/// Implemented by a behaviour that wants contact reports of the solid colliders of its object (and, on the
/// object of a rigid body, of the colliders attached to that body). Called on the main thread after the
/// physics step of a fixed step, only while the behaviour is enabled and active; implement what you need.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision) { }
    void OnCollisionStay(Collision collision) { }
    void OnCollisionExit(Collision collision) { }

    /// <summary>Whether <see cref="OnCollisionStay"/> is to be called now; a listener that ignores stays says so, and
    /// the steps of a contact that lasts then make no report for it.</summary>
    bool HearsCollisionStay => true;
}
