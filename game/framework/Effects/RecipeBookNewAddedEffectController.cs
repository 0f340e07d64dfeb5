/*
 * Flies a recipe thumbnail to a target chosen by the caller, then destroys its own object. Call
 * SetTarget before starting the flight, since the target lookup only returns what was stored
 * there.
 */
using Platform.Core;
using Vantor.Common;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A new recipe flying into the recipe book. Started by its owner, not by itself.</summary>
public class RecipeBookNewAddedEffectController : DefaultUICurveMotionEffectController
{
    public const string SOUND_EVENT = "BookShowNewPlate";

    public GameObject? targetGO;
    public ThumbnailUIController? thumbnailController;

    /// <summary>
    /// Deliberately empty, so the base Start does not run.
    /// </summary>
    protected override void Start() { }

    public void SetTarget(GameObject? targetGo, ThumbnailData? thumbnailData)
    {
        targetGO = targetGo;
        // Without a record or thumbnail controller the picture stays as it is, but the target is
        // already stored.
        if (thumbnailData != null && thumbnailController != null)
        {
            thumbnailController.SetData(thumbnailData);
            thumbnailController.Init(true);
        }
    }

    public override GameObject? getTargetUIElementGameObject() => targetGO;

    protected override void startEffect(System.Numerics.Vector3 target)
    {
        Singleton<SoundManagerImpl>.instance?.PlaySound(SOUND_EVENT);
        base.startEffect(target);
    }

    protected override void hideActions()
    {
        base.hideActions();
        Destroy(GameObject);
    }
}
