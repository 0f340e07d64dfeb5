namespace Platform.Core;

/// <summary>A subsystem that runs at fixed points of the frame (physics world, UI event system, renderer).</summary>
public interface IFrameHook
{
    /// <summary>Hooks run in ascending order within each phase; the engine's own take theirs from <see cref="HookOrder"/>.</summary>
    int Order { get; }

    /// <summary>After the behaviours' fixed updates of one fixed step.</summary>
    void FixedStep(Engine engine) { }

    /// <summary>After starts and fixed steps, before the behaviours' updates (input dispatch).</summary>
    void BeforeUpdate(Engine engine) { }

    /// <summary>After late updates (layout, drawing).</summary>
    void AfterLateUpdate(Engine engine) { }
}
