namespace Vantor.Korv;

/// <summary>Scene-side controller of one board.</summary>
public interface IBoardController
{
}
