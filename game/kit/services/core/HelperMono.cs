using Platform.Core;

namespace Ravelo;

/// <summary>Reaches the kit's host; each access makes sure it exists.</summary>
public static class HelperMono
{
    public static EngineBehaviourEvents instance => EngineBehaviourEvents.instance!;

    public static GameObject gameObject => instance.GameObject;
}
