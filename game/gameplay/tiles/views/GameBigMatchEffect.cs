using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The level scene's big-match effect: hears every entity that gains <c>BigMatch</c>, plays its particles (when
/// set) and the sound "BigMatch", and ends the event entity.
/// </summary>
public class GameBigMatchEffect : Behaviour, IBigMatchListener
{
    public const string BigMatchSound = "BigMatch";

    /// <summary>Scene setting; may be absent, then only the sound plays.</summary>
    public OndrelSDK.Utils.IParticleEffect? bigMatchParticles;
    protected GameEntity? _entity;

    protected override void Start()
    {
        _entity = Contexts.sharedInstance.game.CreateEntity();
        _entity.AddBigMatchListener(this);
    }

    public virtual void OnBigMatch(GameEntity entity)
    {
        if (bigMatchParticles != null)
        {
            bigMatchParticles.Clear(true);
            bigMatchParticles.Play(true);
        }
        Vantor.Common.SoundManager.instance?.PlaySound(BigMatchSound);
        entity.isConsumed = true;
        entity.isDestroyed = true;
    }
}
