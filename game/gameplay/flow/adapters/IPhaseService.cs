/*
 * Contract for running phases, which are looked up, created and started by phase id but finished
 * either by turn id or by entity.
 */
namespace Vantor.Korv;

/// <summary>Turn-flow service that makes, starts and finishes phases.</summary>
public interface IPhaseService
{
    PhaseData? GetPhaseData(string id);

    GameStateEntity? CreatePhaseEntity(string phaseId);

    void StartPhase(GameStateContext context, string phaseId);

    void FinishCurrentPhase(string turnId);

    void FinishPhase(GameStateEntity? phaseEntity);

    void RestartPhase(GameStateEntity phaseEntity);
}
