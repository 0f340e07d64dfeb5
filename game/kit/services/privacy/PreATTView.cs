using System.Collections;
using Platform.Core;
using Platform.UI;

namespace Ravelo.UserConsent;

/// <summary>The publisher's answer naming the pre-prompt design to show.</summary>
public sealed class PreAttConfigurationResponse
{
    public string userId = "";
    public string configurationId = "";
}

/// <summary>The body of the tracking-status report: the status name ("AUTHORIZED", "DENIED", ...).</summary>
public sealed class PreAttTrackConsentPostRequestData
{
    public string status = "";
}

/// <summary>
/// One design of the pre-prompt shown before the system's tracking dialog: it fades in, and its button fades it
/// out and completes. Missing canvas, group or text are taken from its own object when it starts.
/// </summary>
public sealed class PreATTView : Behaviour
{
    public string attVariantName = "";
    public Canvas? canvas;
    public CanvasGroup? group;
    public Text? description;
    public float animTime = 0.5f;
    private Coroutine? currentAnimation;
    private Action? callbackOnComplete;

    protected override void Start()
    {
        canvas ??= GetComponent<Canvas>();
        group ??= GetComponent<CanvasGroup>();
        description ??= GetComponentInChildren<Text>(includeInactive: true);
    }

    public void SetText(string text)
    {
        if (!string.IsNullOrEmpty(text) && description != null)
            description.Value = text;
    }

    public void Show(Action? onComplete)
    {
        callbackOnComplete = onComplete;
        Stop();
        GameObject.SetActive(true);
        currentAnimation = StartCoroutine(Fade(0f, 1f, null));
    }

    /// <summary>The view's button: fades out, then completes and closes.</summary>
    public void Hide()
    {
        Stop();
        currentAnimation = StartCoroutine(Fade(1f, 0f, () =>
        {
            var done = callbackOnComplete;
            callbackOnComplete = null;
            done?.Invoke();
            (canvas != null ? canvas.GameObject : GameObject).SetActive(false);
        }));
    }

    private void Stop()
    {
        if (currentAnimation is not null)
            StopCoroutine(currentAnimation);
        currentAnimation = null;
    }

    private IEnumerator Fade(float from, float to, Action? then)
    {
        for (float t = 0; t < animTime; t += Time.DeltaTime)
        {
            if (group != null)
                group.Alpha = from + (to - from) * (t / animTime);
            yield return null;
        }
        if (group != null)
            group.Alpha = to;
        currentAnimation = null;
        then?.Invoke();
    }
}
