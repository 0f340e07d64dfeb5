namespace Vantor.Korv;

/// <summary>Turn-flow service that starts and finishes phases.</summary>
public interface IPhaseService
{
}
