using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Publishes the board service as the Game context's unique <c>BoardService</c>.</summary>
public sealed class RegisterBoardServiceSystem : IInitializeSystem
{
    private readonly GameContext _game;
    private readonly IBoardService _service;

    public RegisterBoardServiceSystem(Contexts contexts, IBoardService service)
    {
        _game = contexts.game;
        _service = service;
    }

    public void Initialize() => _game.ReplaceBoardService(_service);
}
