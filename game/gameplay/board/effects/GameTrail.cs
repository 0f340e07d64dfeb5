using Platform.Core;

namespace Vantor.Korv;

/// <summary>A trail object that removes itself <see cref="destroyTime"/> seconds after it is enabled.</summary>
public class GameTrail : Behaviour
{
    /// <summary>Seconds from being enabled to the object's removal.</summary>
    public float destroyTime;

    protected override void OnEnable()
    {
        base.OnEnable();
        StartCoroutine(DestroyAfter());
    }

    private IEnumerator<object?> DestroyAfter()
    {
        if (destroyTime > 0f)
            yield return new WaitForSeconds(destroyTime);
        Destroy(GameObject);
    }
}
