using Platform.Core;

namespace OndrelSDK.Extensions;

/// <summary>Hides or shows its own object from a control or an event listener.</summary>
public class GameObjectExtensions : Behaviour
{
    public void SetInactive(bool inActive) => GameObject.SetActive(!inActive);
}
