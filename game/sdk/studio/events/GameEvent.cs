using OndrelSDK.Assets;

namespace OndrelSDK.Events.Game_Events;

/// <summary>The untyped game event.</summary>
[CataloguePath("Ondrel/Events/Game Event")]
public class GameEvent : GameEventBase
{
}
