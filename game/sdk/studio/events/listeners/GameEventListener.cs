using OndrelSDK.Assets;
using OndrelSDK.Events.Game_Events;
using OndrelSDK.Events.Responses;

namespace OndrelSDK.Events.Listeners;

/// <summary>Answers any game event with a parameterless response.</summary>
[CataloguePath("Ondrel/Listeners/Game Event Listener")]
public class GameEventListener : BaseGameEventListener<GameEventBase, EngineEvent>
{
}
