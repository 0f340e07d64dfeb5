using Platform.Animation;

namespace OndrelSDK.Analytics;

/// <summary>An animation-state behaviour: leaving its state deactivates the object that holds the animator.</summary>
public class DeactivateOnExit
{
    public void OnStateExit(Animator animator) => animator.GameObject.SetActive(false);
}
