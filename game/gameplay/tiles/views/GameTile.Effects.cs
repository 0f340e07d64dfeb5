/*
 * Builds the tile's effect controllers as live copies of template objects parented under the tile,
 * each kept in an underscored field. StartTile runs the setup once, and ResetEffectControllers
 * runs it again when a tile switch replaces the controllers. The listener methods drive the copies
 * and skip those whose field is null; the landing and switch copies are made there, on demand.
 */
using Platform.Core;

namespace Vantor.Korv;

public partial class GameTile
{
    /// <summary>Makes the effect controllers from their templates (each only with its template, the visual and its switch on).</summary>
    protected virtual void setupEffectControllers()
    {
        var tile = linkedEntity;
        if (mainView == null || mainView.IsDestroyed)
            return;
        // The visible and rebound copies survive a reset, so their null checks keep a second setup
        // from making duplicates. The other copies have no such check and rely on the reset
        // clearing them first.
        if (showVisibleEffect && tileVisibleEffectController != null && tile != null && _tileVisibleEffectController == null)
        {
            _tileVisibleEffectController = Make(tileVisibleEffectController);
            if (tile.isShooterTile)
                _tileVisibleEffectController.applyVerticalMovement = false;
            _tileVisibleEffectController.StartVisibleEffect(mainView);
        }
        if (showMatchedEffect && tileMatchedEffectController != null)
        {
            _tileMatchedEffectController = Make(tileMatchedEffectController);
            _tileMatchedEffectController.SetMatchedEffectData(mainView);
        }
        if (showReboundEffect && reboundEffectController != null && _reboundEffectController == null)
            _reboundEffectController = Make(reboundEffectController);
        // A switch that must not show populating turns showPopulatingEffect off before the reset,
        // so no copy is made here.
        if (showPopulatingEffect && populatingEffectController != null && tile != null && tile.hasBoardPosition && !tile.isShooterTile)
        {
            _populatingEffectControllerInstance = Make(populatingEffectController);
            _populatingEffectControllerInstance.SetPopulatingEffectData(mainView, tile.boardPosition.value);
        }
        if (idleAnimationEnabled && idleAnimationController != null && animatorController != null)
        {
            _idleAnimationController = Make(idleAnimationController);
            _idleAnimationController.Init(animatorController, mainView);
        }
        if (showSelectedEffect && selectedEffectController != null)
        {
            _selectedEffectController = Make(selectedEffectController);
            _selectedEffectController.SetSelectedEffectData(mainView);
        }
    }

    /// <summary>Destroys the landing, flash, idle, populating and selection instances and sets the controllers up again.</summary>
    public void ResetEffectControllers()
    {
        // Setup does not make this one again; the next landing does, because Land finds the field
        // null.
        DestroyInstance(_landedEffectController);
        _landedEffectController = null;
        DestroyInstance(_tileMatchedEffectController);
        _tileMatchedEffectController = null;
        DestroyInstance(_idleAnimationController);
        _idleAnimationController = null;
        DestroyInstance(_populatingEffectControllerInstance);
        _populatingEffectControllerInstance = null;
        DestroyInstance(_selectedEffectController);
        _selectedEffectController = null;
        setupEffectControllers();
    }

    private T Make<T>(T template) where T : Component
    {
        var copy = Instantiate(template.GameObject, Transform);
        // Instantiating may copy an inactive template, so the copy is switched on explicitly.
        copy.SetActive(true);
        return copy.GetComponent<T>()!;
    }

    private static void DestroyInstance(Component? instance)
    {
        if (instance != null && !instance.IsDestroyed)
            Destroy(instance.GameObject);
    }
}
