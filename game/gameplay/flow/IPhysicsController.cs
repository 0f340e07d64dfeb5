namespace Vantor.Korv;

/// <summary>Physics body of one entity view.</summary>
public interface IPhysicsController
{
}
