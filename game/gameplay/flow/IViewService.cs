namespace Vantor.Korv;

/// <summary>Gameplay service that creates and releases entity views.</summary>
public interface IViewService
{
}
