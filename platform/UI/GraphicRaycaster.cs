namespace Platform.UI;

/// <summary>
/// The hit-test switch of an interface subtree: while a raycaster on an element or one of its ancestors is
/// disabled, nothing in that subtree is hit by the pointer (it is still drawn). Subtrees without a raycaster
/// are hit-tested.
/// </summary>
public sealed class GraphicRaycaster : Core.Behaviour
{
}
