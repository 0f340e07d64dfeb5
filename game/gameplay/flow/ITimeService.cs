namespace Vantor.Korv;

/// <summary>Gameplay service that hands out frame and fixed-step time.</summary>
public interface ITimeService
{
}
