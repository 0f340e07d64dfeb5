namespace Vantor.Korv;

/// <summary>Turn-flow service that starts, changes and finishes turns.</summary>
public interface ITurnService
{
}
