using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// An initialise-only system that makes one service the unique holder component of its context, each time
/// the pipeline initialises: the holder is replaced, or created when missing. A null service is registered too.
/// </summary>
public abstract class RegisterServiceSystem<TService> : IInitializeSystem where TService : class
{
    private readonly TService? _service;
    private readonly Action<TService?> _replace;

    protected RegisterServiceSystem(TService? service, Action<TService?> replace)
    {
        _service = service;
        _replace = replace;
    }

    public TService? service => _service;

    public void Initialize() => _replace(_service);
}
