namespace Vantor.Korv;

/// <summary>Gameplay service that plays gameplay effects.</summary>
public interface IEffectService
{
}
