/*
 * Plays the dip of a tile that changes kind and has the board switch it on the way.
 * SetSwitchEffectData must come first, since StartSwitchEffect reads the delay it stores and then
 * runs StartEffect, at once or later. From there Step advances the dip each frame, calling
 * instantiateFx and SwitchTile as their points are reached, and SwitchFinish closes it. The flags
 * effectShowed, switched and destroying keep Step from repeating those stages.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The dip of a tile that is switched to another kind: after its delay the visual dips along its curve, the
/// board's tile switch runs part-way through, and at the end the tile loses <c>Switch</c> and <c>NotReady</c>
/// (also when it was not switched) and the controller removes itself.
/// </summary>
public class TileSwitchingEffectController : Behaviour, ISwitchingEffectController
{
    /// <summary>
    /// Both fractions are measured against switchTime: with a time of 2, the effect appears from
    /// 0.7 seconds (0.35) and the tile switches from 1 second (0.5).
    /// </summary>
    public float switchPerc = 0.5f;
    public float switchEffectPerc = 0.35f;
    public float timeToDestroy = 1f;
    public GameObject? switchEffect;
    public AnimationCurve? switchRebound;
    public float switchTime = 2f;
    public float switchAmplitude = 1f;
    public IViewController? tileViewController;
    public Transform? view;
    public Vector3 initialPosition;
    public float currentSwitchTime;
    public bool canBeDestroyed;
    public bool playSwitchEffect;
    public GameEntity? tileEntity;
    public string newTileId = "";
    public bool switched;
    public bool effectShowed;
    public bool destroying;
    public float delay;
    public GameObject? effect;
    public bool keepLayers;

    public virtual void SetSwitchEffectData(Transform view, IViewController viewController, float amplitude, float time, string tileId, float delay, bool keepLayers)
    {
        this.view = view;
        tileViewController = viewController;
        initialPosition = view.LocalPosition;
        switchTime = time;
        switchAmplitude = amplitude;
        this.delay = delay;
        newTileId = tileId ?? "";
        this.keepLayers = keepLayers;
        currentSwitchTime = 0f;
        tileEntity = viewController.Entity as GameEntity;
        switched = false;
        effectShowed = false;
        destroying = false;
    }

    public virtual void StartSwitchEffect()
    {
        if (delay <= 0f)
            StartEffect();
        else
            Invoke(StartEffect, delay);
    }

    public void StartEffect()
    {
        // Without an amplitude there is no dip: the tile switches here, playSwitchEffect stays
        // unset, and the next Step goes through canBeDestroyed to SwitchFinish.
        if (switchAmplitude > 0f)
        {
            playSwitchEffect = true;
        }
        else
        {
            SwitchTile();
            instantiateFx();
        }
        canBeDestroyed = true;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of the dip (the per-frame hook; tests call it directly).</summary>
    public void Step(float deltaTime)
    {
        if (playSwitchEffect && switchTime > 0f)
        {
            currentSwitchTime += deltaTime;
            float t = currentSwitchTime / switchTime;
            if (t < 1f)
            {
                if (view != null && !view.IsDestroyed)
                {
                    // The offset runs towards negative z. Without a curve it is half a sine wave,
                    // so at t = 0.5 the visual is a full switchAmplitude away and it returns to
                    // the start as t nears 1.
                    view.LocalPosition = initialPosition + new Vector3(0f, 0f, 1f) * (-(switchRebound?.Evaluate(t) ?? MathF.Sin(t * MathF.PI)) * switchAmplitude);
                    Transform.LocalPosition = view.LocalPosition;
                }
                if (t >= switchEffectPerc && !effectShowed)
                    instantiateFx();
                if (t >= switchPerc && !switched)
                    SwitchTile();
                return;
            }
            SwitchFinish();
        }
        else if (canBeDestroyed || (playSwitchEffect && switchTime <= 0f))
        {
            // A dip without time switches at once rather than never.
            if (!switched)
                SwitchTile();
            SwitchFinish();
        }
    }

    public void instantiateFx()
    {
        // Set before the checks, so a missing effect object or visual is not tried again in later
        // frames.
        effectShowed = true;
        if (switchEffect == null || string.IsNullOrEmpty(newTileId) || view == null || view.IsDestroyed)
            return;
        effect = Instantiate(switchEffect, view);
        effect.SetActive(true);
    }

    public virtual void SwitchTile()
    {
        // Marked first, so a tile that fails the checks below is not retried. It must still hold
        // its switch, be alive with health above zero, and be attached to an entity, because that
        // entity is what the board switch receives.
        switched = true;
        var tile = tileEntity;
        if (tile == null || !tile.hasSwitch || tile.isDestroyed || !tile.hasHealth || tile.health.value <= 0f
            || string.IsNullOrEmpty(newTileId) || !tile.hasAttached || tile.attached.entity == null)
            return;
        // The effect leaves the visual while the tile is switched, so that it is not among the
        // visual's children during the change. It goes back afterwards if both still exist,
        // keeping its world position both ways.
        effect?.Transform.SetParent(null, true);
        TileSwitch.SwitchTile((tileViewController as GameTile)?.ViewContexts ?? Contexts.sharedInstance, newTileId, tile.attached.entity, true, true, false, keepLayers);
        if (effect != null && !effect.IsDestroyed && view != null && !view.IsDestroyed)
            effect.Transform.SetParent(view, true);
    }

    public void SwitchFinish()
    {
        // Destroying the object need not stop the current frame's calls, so this flag lets the
        // finish run once per setup.
        if (destroying)
            return;
        destroying = true;
        playSwitchEffect = false;
        if (view != null && !view.IsDestroyed)
            view.LocalPosition = initialPosition;
        TileSwitch.Finish(tileEntity);
        if (!IsDestroyed)
            Destroy(GameObject);
    }
}
