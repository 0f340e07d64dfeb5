using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Skeleton of a per-frame system; its execution does nothing.</summary>
public sealed class TemplateSystem : IExecuteSystem
{
    public void Execute() { }
}
