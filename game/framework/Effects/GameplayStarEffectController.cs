/*
 * Flies won stars from pivots to their places in the score bar. The second class copies one
 * template per star and starts the copies together; each copy then looks up its own place by star
 * number through EffectTargets, plays its sounds, and reports that place through StarArrived when
 * its animation finishes.
 */
using Platform.Core;
using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>A won star flying to its place in the score bar.</summary>
public class GameplayStarEffectController : DefaultUICurveMotionEffectController
{
    public string startTriggerSound = "StarPanel";
    public string finishTriggerSound = "StarPanelUp";
    public int starNum = 1;
    public GameObject? targetGO;
    public bool soundPlayed;

    /// <summary>
    /// Stores the place it finds, because finishAnimation later hands that same object to
    /// StarArrived; without a hook it is null and no arrival is reported.
    /// </summary>
    public override GameObject? getTargetUIElementGameObject() => targetGO = EffectTargets.StarPlace?.Invoke(starNum);

    protected override void startEffect(System.Numerics.Vector3 target)
    {
        base.startEffect(target);
        Singleton<SoundManagerImpl>.instance?.PlaySound(startTriggerSound);
    }

    protected override void moveToTarget(float time)
    {
        // The flag lets the sound play on the first motion step only, however often this method
        // runs; nothing here resets it.
        if (!soundPlayed)
        {
            soundPlayed = true;
            Singleton<SoundManagerImpl>.instance?.PlaySound(finishTriggerSound);
        }
        base.moveToTarget(time);
    }

    protected override void finishAnimation()
    {
        base.finishAnimation();
        if (targetGO != null)
            EffectTargets.StarArrived?.Invoke(targetGO);
    }
}

/// <summary>Starts the star effects up to <see cref="starNum"/>, each at its pivot.</summary>
public class GameplayStarsEffectController : Behaviour
{
    public int starNum;
    public Transform? star01effectPivot;
    public Transform? star02effectPivot;
    public Transform? star03effectPivot;
    public GameplayStarEffectController? effect01Prefab;
    public GameplayStarEffectController? effect02Prefab;
    public GameplayStarEffectController? effect03Prefab;

    public void StartEffect()
    {
        var pivots = new[] { star01effectPivot, star02effectPivot, star03effectPivot };
        var templates = new[] { effect01Prefab, effect02Prefab, effect03Prefab };
        // The cap matches the three-entry arrays: starNum 2 starts stars 1 and 2, 5 starts three,
        // and 0 starts none.
        for (int k = 1; k <= Math.Min(starNum, 3); k++)
        {
            var pivot = pivots[k - 1];
            var template = templates[k - 1];
            if (pivot == null || template == null)
                continue;
            var effect = Instantiate(template);
            effect.Transform.Position = pivot.Position;
            effect.Transform.Rotation = pivot.Rotation;
            effect.Transform.LocalScale = pivot.LocalScale;
            // Set before Init and StartEffect because the target lookup depends on it; otherwise
            // the copy would aim for its template's number.
            effect.starNum = k;
            effect.GameObject.SetActive(true);
            effect.IsInitialized = true;
            effect.Init(true);
            effect.StartEffect();
        }
    }
}
