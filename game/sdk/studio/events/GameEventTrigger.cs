using OndrelSDK.Events.Game_Events;
using Platform.Core;

namespace OndrelSDK;

/// <summary>Raises its event from a control or an animation event bound in scene data. Without an event it does nothing.</summary>
public class GameEventTrigger : Behaviour
{
    public GameEvent? ev;

    public void Raise() => ev?.Raise();
}
