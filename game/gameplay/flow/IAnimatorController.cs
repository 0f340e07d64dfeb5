namespace Vantor.Korv;

/// <summary>Drives an entity view's animator by named triggers.</summary>
public interface IAnimatorController
{
}
