/*
 * Plays the shooter's colour-change animation when ShooterFillInventorySystem handles a fill
 * command with isChangingColors set.
 */
using Platform.Animation;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>The engine side of the shooter: only the colour-change animation does anything.</summary>
public class EngineShooterController : Behaviour, IShooterController
{
    public const string TriggerChangeAll = "changeAll";

    public GameEntity? Entity { get => null; set { } }

    public void AddTile(GameEntity tile) { }

    public void RemoveTile(GameEntity tile) { }

    public void ChangeTile(GameEntity tile) { }

    public void ChangeColors()
    {
        // An object without an Animator is left as it is. The animator is enabled before the
        // trigger is set, so that it can act on it.
        if (GameObject.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.SetTrigger(TriggerChangeAll);
        }
    }
}
