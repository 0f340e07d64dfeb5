using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// The idle aim tip: a hand that shows how to aim once the player has not touched the level for
/// <see cref="activateTime"/> seconds, and stays <see cref="playTime"/> seconds. Each arming shows it at most
/// once; every input of the level hides it and arms it again. Game time, main thread.
/// </summary>
public class AimTipController : Behaviour
{
    public GameObject? aimTip;
    public float activateTime = 15f;
    public float playTime = 3f;
    public bool isActive;
    public bool initilized;
    public bool disabled;
    public float currentActivateTime;
    public float currentPlayTime;

    protected override void OnEnable() =>
        Listen(h => Korv.InputDetector.OnInputDetected += h, h => Korv.InputDetector.OnInputDetected -= h, ResetState);

    public virtual void Init(float timeOffset)
    {
        initilized = true;
        disabled = false;
        currentActivateTime = 0;
        currentPlayTime = 0;
        activateTime += timeOffset;
        SetState(false);
    }

    /// <summary>Stops the counting; the tip keeps its visibility until the next arming.</summary>
    public virtual void Cancel()
    {
        currentActivateTime = 0;
        currentPlayTime = 0;
        disabled = true;
    }

    /// <summary>An input of the level: the tip hides and the wait starts again.</summary>
    public virtual void ResetState()
    {
        currentActivateTime = 0;
        currentPlayTime = 0;
        initilized = true;
        SetState(false);
    }

    public virtual void SetState(bool active)
    {
        isActive = active;
        aimTip?.SetActive(active);
    }

    protected override void Update()
    {
        if (!initilized || disabled)
            return;
        if (!isActive)
        {
            currentActivateTime += Time.DeltaTime;
            if (currentActivateTime >= activateTime)
                SetState(true);
        }
        else
        {
            currentPlayTime += Time.DeltaTime;
            if (currentPlayTime >= playTime)
            {
                initilized = false;
                SetState(false);
            }
        }
    }
}
