namespace OndrelSDK.Events.Game_Events;

/// <summary>The untyped game event.</summary>
public class GameEvent : GameEventBase
{
}
