namespace Vantor.Korv;

/// <summary>The scene component that reaches the effect manager.</summary>
public class EffectManager : Singleton<EffectManagerImpl>
{
}
