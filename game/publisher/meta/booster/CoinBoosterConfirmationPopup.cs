/*
 * Shows a timed note after a booster starts. Show raises the shared ConfirmationActive flag, which
 * keeps booster buttons closed, then starts the countdown coroutine and schedules Hide. Hide stops
 * the countdown and clears the flag, so each Show needs its Hide before the buttons can open
 * again.
 */
using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Veltrix.Meta;

/// <summary>A short note that the booster runs, counting its time down, shown for a few seconds of game time. Main thread.</summary>
public sealed class CoinBoosterConfirmationPopup : LoadableGameobject<CoinBoosterConfirmationPopup>
{
    public Animator? animator;
    public Text? description;
    public Text? timerText;

    public static bool IsActive => MetaFlags.Current.ConfirmationActive;

    public void Show(Action? onCompleteShowingCallback, float hideAfter)
    {
        MetaFlags.Current.ConfirmationActive = true;
        animator?.Play(MetaAnimations.Show);
        // The callback goes through the static Coroutines helper, while the countdown is started
        // on this component, where Hide stops it.
        if (onCompleteShowingCallback is not null)
            Coroutines.ActionDelayed(onCompleteShowingCallback, hideAfter);
        StartCoroutine(StartCountdown());
        Invoke(Hide, hideAfter);
    }

    public IEnumerator StartCountdown()
    {
        // The remaining time is read once and then lowered by 1 per step, so later changes to the
        // booster do not reach the text. From 2.5 s it reads 0:02, 0:01, 0:00 and then ends; with
        // no booster it reads 0:00 at once.
        float remaining = VeltrixMeta.instance?.CoinBoosterHandler.CoinBoosterData?.TimeToExpire(Time.RealtimeSinceStartup) ?? 0f;
        var second = new WaitForSeconds(1f);
        while (true)
        {
            if (!(remaining > 0f))
            {
                timerText?.Value = "0:00";
                yield break;
            }
            timerText?.Value = CoinBoosterButton.FormatTime(remaining);
            yield return second;
            remaining -= 1f;
        }
    }

    public void Hide()
    {
        animator?.Play(MetaAnimations.Hide);
        StopAllCoroutines();
        MetaFlags.Current.ConfirmationActive = false;
    }

    internal static GameObject BuildTemplate()
    {
        var root = RectTransform.Create(nameof(CoinBoosterConfirmationPopup)).Stretch();
        root.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        var popup = root.GameObject.AddComponent<CoinBoosterConfirmationPopup>();
        var window = Stretch("Window", root);
        Backdrop(window, 0.35f);
        var panel = Place("Panel", window, Centre, Vector2.Zero, new Vector2(760, 520));
        Sprite(Stretch("Frame", panel), "popup_panel", hit: true);
        Sprite(Place("Coin", panel, new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(150, 150)), Art("icons", "coin"));
        popup.description = Label(Place("Description", panel, Centre, new Vector2(0, 10), new Vector2(660, 110)), "Text", "Coins boosted!", 58, Ink, bold: true);
        popup.timerText = Label(Place("Timer", panel, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(400, 110)), "Text", "0:00", 72, Orange, bold: true);
        popup.animator = root.GameObject.AddComponent<Animator>();
        popup.animator.Controller = MetaAnimations.Popup;
        // Together with the zero alpha this is the end state of the Hide clip, which finds the
        // child by the name "Window".
        window.GameObject.SetActive(false);
        return root.GameObject;
    }
}
