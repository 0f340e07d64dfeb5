namespace Platform.UI;

/// <summary>
/// Settings for a whole subtree: <see cref="Alpha"/> multiplies the opacity of everything below,
/// <see cref="Interactable"/> false disables the controls below, <see cref="BlocksRaycasts"/> false lets the
/// pointer pass through the subtree. <see cref="IgnoreParentGroups"/> stops the groups above from applying.
/// </summary>
public sealed class CanvasGroup : Core.Behaviour, Animation.IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether controls on or below <paramref name="go"/> may be used by the groups above them.</summary>
    public static bool AllowsInteraction(Core.GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            // Every control asks this every frame: walk the component lists instead of building arrays.
            var components = t.GameObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || g.IsDestroyed || !g.Enabled)
                    continue;
                if (!g.Interactable)
                    return false;
                if (g.IgnoreParentGroups)
                    return true;
            }
        }
        return true;
    }
}
