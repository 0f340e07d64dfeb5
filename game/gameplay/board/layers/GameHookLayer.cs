using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A hook that anchors its cell and reaches into the neighbouring cells with its arms: half a second after the
/// view starts, every arm that points at a real, attachable cell of the active board watches it. When the
/// hook ends it lets go of its tile's visual, plays "out" and ends every arm's skin.
/// </summary>
public class GameHookLayer : GameLayer
{
    public const float ArmsDelay = 0.5f;
    public List<HookLayerChildController> childControllers = new();

    public override void InitializeView(Contexts contexts, Entity entity)
    {
        base.InitializeView(contexts, entity);
        StartCoroutine(InitializeChildren());
    }

    private IEnumerator<object?> InitializeChildren()
    {
        yield return new WaitForSeconds(ArmsDelay);
        var game = Contexts.sharedInstance.game;
        var board = game.hasLevel && game.level.activeBoardEntity is { hasBoard: true } active ? active.board.instance : null;
        if (board == null || childControllers.Count == 0)
            yield break;
        foreach (var arm in childControllers)
        {
            if (arm == null || arm.IsDestroyed)
                continue;
            if (board.GetNeighborFromDirection(LayerEntity, arm.directionId) is { isCell: true, isCeil: false, isNonAttachable: false } cell)
            {
                arm.HookCell = _cellEntity;
                arm.Init(cell, false);
            }
        }
    }

    protected override void ShowDestroyEffect()
    {
        base.ShowDestroyEffect();
        SetViewParent(null);
        animator?.SetTrigger(HookLayeredSkin.HOOK_OUT_ANIM_TRIGGER);
        foreach (var arm in childControllers)
            if (arm != null && !arm.IsDestroyed)
                arm.DestroySkin();
    }
}
