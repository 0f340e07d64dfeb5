/*
 * Publishes the finder service on the Game context; Initialize must run before start-match
 * commands are handled, because MatchesFinderSystem consumes them without a search when it finds
 * no service.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Makes the level's matches-finder service reachable on the Game context.</summary>
public sealed class RegisterMatchesFinderServiceSystem : IInitializeSystem
{
    private readonly GameContext _game;
    private readonly IMatchesFinderService _service;

    public RegisterMatchesFinderServiceSystem(Contexts contexts, IMatchesFinderService service)
    {
        _game = contexts.game;
        _service = service;
    }

    public void Initialize() => _game.ReplaceMatchesFinderService(_service);
}
