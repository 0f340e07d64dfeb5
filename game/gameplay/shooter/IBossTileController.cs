namespace Vantor.Korv;

/// <summary>Scene-side controller of the boss tile.</summary>
public interface IBossTileController
{
}
