namespace Vantor.Korv;

/// <summary>The scene-side view of an entity.</summary>
public interface IViewController
{
}
