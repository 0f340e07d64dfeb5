using System.Collections;
using System.Numerics;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Test harness: flies to a fixed point; while <see cref="testEnabled"/> is on it keeps re-arming a
/// 0.5 s restart, so the flight starts 0.5 s after the flag is switched off.</summary>
public class TestWinConditionEffectController : CurveMotionEffectController
{
    public bool testEnabled = true;
    public Vector3 testTargetPosition = new(1, 1, 1);

    private Coroutine? _restart;

    public override Vector3 getTargetPosition() => testTargetPosition;

    public override Vector3 getStartingPosition() => objectToAnimate != null ? objectToAnimate.Position : Transform.Position;

    protected override void Update()
    {
        if (testEnabled)
        {
            StopCoroutine(_restart);
            _restart = StartCoroutine(RestartLater());
        }
        base.Update();
    }

    private IEnumerator RestartLater()
    {
        yield return new WaitForSeconds(0.5f);
        initActions(true);
        StartEffect();
    }
}
