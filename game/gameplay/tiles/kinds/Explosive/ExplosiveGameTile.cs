using System.Collections;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The view of an explosive tile. Its fuse pulses in a loop, and the loops of the rows start one after the
/// other: at start the animator is held off for the tile's row times <see cref="animationStartDelay"/>
/// seconds, so a wave runs down the board. Without an entity the animator stays off.
/// </summary>
public class ExplosiveGameTile : GameTile
{
    public float animationStartDelay = 0.3f;

    protected override void StartTile()
    {
        base.StartTile();
        if (animatorController is not Behaviour animator)
            return;
        animator.Enabled = false;
        if (linkedEntity is not { } tile)
            return;
        int row = tile.hasBoardPosition ? Math.Max(0, (int)tile.boardPosition.value.Y) : 0;
        StartCoroutine(EnableAfter(animator, row * animationStartDelay));
    }

    private static IEnumerator EnableAfter(Behaviour animator, float delay)
    {
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        if (!animator.IsDestroyed)
            animator.Enabled = true;
    }
}
