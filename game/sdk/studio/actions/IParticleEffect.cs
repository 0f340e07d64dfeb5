namespace OndrelSDK.Utils;

/// <summary>A particle effect as the scene actions drive it; the drawing backend provides the effect itself.</summary>
public interface IParticleEffect
{
    void Clear(bool withChildren);
    void Play(bool withChildren);
}
