using Platform.Core;

namespace OndrelSDK.Utils;

/// <summary>Replays a particle effect (with its child effects) from the beginning; without an effect it does nothing.</summary>
public class ActionPlayParticles : Behaviour
{
    public IParticleEffect? vfx;

    public void Do()
    {
        if (vfx is null)
            return;
        vfx.Clear(true);
        vfx.Play(true);
    }
}
