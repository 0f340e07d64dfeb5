using Platform.Core;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// The party-time burst at the end of a level: while it lives, every <see cref="timeBetweenCollectorActivation"/>
/// seconds one of the stage's tile collectors, picked at random, plays its double-collect animation.
/// </summary>
public class PartyTimeGameEffect : GameEffect
{
    /// <summary>The wait before the first collector flashes.</summary>
    public const float FirstFlashDelay = 0.5f;

    public float timeBetweenCollectorActivation = 0.1f;
    public string tileCollectorTriggerName = "collectdouble";
    public List<IAnimatorController> tileCollectors = new();
    public float startDelay = 0.5f;

    /// <summary>How many collector animations the burst has fired so far.</summary>
    public int Flashes { get; private set; }

    protected override void Start()
    {
        base.Start();
        tileCollectors = new List<IAnimatorController>();
        foreach (var collector in GameObject.FindObjectsOfType<GameTileCollector>())
            if (collector.GameObject.GetComponentInChildren<IAnimatorController>(true) is { } animator)
                tileCollectors.Add(animator);
        if (tileCollectors.Count == 0)
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to find tile collectors.");
            return;
        }
        StartCoroutine(FlashCollectors());
    }

    private IEnumerator<object?> FlashCollectors()
    {
        yield return new WaitForSeconds(FirstFlashDelay);
        if (tileCollectors.Count == 0 || string.IsNullOrEmpty(tileCollectorTriggerName))
        {
            Debug.LogWarning("[" + GetType().Name + "] Invalid collectors or trigger name.");
            yield break;
        }
        while (true)
        {
            var animator = tileCollectors[RandomSource.Current.Range(0, tileCollectors.Count)];
            if (animator is Behaviour behaviour)
                behaviour.Enabled = true;
            animator.SetTrigger(tileCollectorTriggerName);
            Flashes++;
            yield return new WaitForSeconds(timeBetweenCollectorActivation);
        }
    }
}
