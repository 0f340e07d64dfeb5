/*
 * Forwards each call to one private counter, so everything that references this asset sees the
 * same holds.
 */
using OndrelSDK.Assets;

namespace OndrelSDK.Utils;

/// <summary>Shares one <see cref="RefCounter"/> through a data asset; every load starts free.</summary>
[CataloguePath("Ondrel/Utils/RefCounter", "RefCounter")]
public class RefCounterProvider : DataAsset
{
    private readonly RefCounter counter = new();

    public bool IsEmpty => counter.IsEmpty;
    public bool NotEmpty => counter.NotEmpty;
    /// <summary>
    /// Holds are counted per call: an owner that acquires twice must release twice.
    /// </summary>
    public void Acquire(string owner) => counter.Acquire(owner);
    public void Release(string owner) => counter.Release(owner);
    public void Apply(string owner, bool acquire) => counter.Apply(owner, acquire);
    public void AddListener(Action callback) => counter.AddListener(callback);
    public void RemoveListener(Action callback) => counter.RemoveListener(callback);
    /// <summary>
    /// Drops the holds without calling listeners, so they must read IsEmpty again.
    /// </summary>
    public void ResetReferences() => counter.ResetReferences();
}
