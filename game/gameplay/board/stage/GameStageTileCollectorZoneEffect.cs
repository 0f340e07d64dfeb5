using Platform.Core;

namespace Vantor.Korv;

/// <summary>The burst a collector zone shows when it progresses: shown at once, hidden after <see cref="timeToHide"/> seconds.</summary>
public class GameStageTileCollectorZoneEffect : Behaviour
{
    public GameObject? effectGameObject;
    /// <summary>The particles of the burst; drawn sparks stand in for them here.</summary>
    public EffectBurst? effectParticles;
    public float timeToHide = 0.6f;
    private float _currentTime;

    public bool IsShowed { get; private set; }

    public void Show()
    {
        if (IsShowed)
            return;
        IsShowed = true;
        effectGameObject?.SetActive(true);
        if (effectParticles != null)
        {
            effectParticles.GameObject.SetActive(true);
            effectParticles.Enabled = true;
        }
        _currentTime = 0f;
    }

    public void Hide()
    {
        if (!IsShowed)
            return;
        IsShowed = false;
        effectGameObject?.SetActive(false);
        if (effectParticles != null)
        {
            effectParticles.Enabled = false;
            effectParticles.GameObject.SetActive(false);
        }
        _currentTime = 0f;
    }

    protected override void Update()
    {
        if (!IsShowed)
            return;
        _currentTime += Time.DeltaTime;
        if (timeToHide <= _currentTime)
            Hide();
    }
}
