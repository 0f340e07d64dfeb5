/*
 * Creates a trail from the prefab on each enable and destroys it on disable, so at most one
 * instance is held at a time.
 */
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Keeps a fresh trail under its container while enabled.</summary>
public class TrailEffectController : Behaviour
{
    public GameObject? trailPrefab;
    public Transform? trailContainer;
    private GameObject? _trailInstance;

    protected override void OnEnable()
    {
        // Clearing the old trail comes before the prefab check, so none lingers when the prefab is
        // unset.
        if (_trailInstance != null)
            Destroy(_trailInstance);
        _trailInstance = null;
        if (trailPrefab == null)
            return;
        _trailInstance = Instantiate(trailPrefab, trailContainer ?? Transform);
        _trailInstance.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (_trailInstance == null)
            return;
        _trailInstance.SetActive(false);
        Destroy(_trailInstance);
        _trailInstance = null;
    }
}
