using OndrelSDK.Events.Game_Events;
using Platform.Core;

namespace OndrelSDK;

/// <summary>Raises its bool event with true or false from a control bound in scene data. Without an event it does nothing.</summary>
public class BoolGameEventTrigger : Behaviour
{
    public BoolGameEvent? ev;

    public void RaiseTrue() => ev?.Raise(true);

    public void RaiseFalse() => ev?.Raise(false);
}
