using Platform.Core;

namespace Vantor.Korv;

/// <summary>Activates a phase entity; its logic system reacts to the flag in the same frame.</summary>
public sealed class PhaseActivateSystem : GameStateCommandSystem
{
    public const string WaitForMovePhaseId = "WaitForMove";

    /// <summary>What each engine sets here: per engine, so no engine (nor test) sees another's.</summary>
    private sealed class EngineHooks
    {
        public Action<bool>? AimTip;
    }

    private static readonly EngineLocal<EngineHooks> Hooks = new(static _ => new EngineHooks());

    /// <summary>The running engine's entries; the defaults when no engine runs.</summary>
    private static EngineHooks Entries => Hooks.Current ?? new EngineHooks();

    /// <summary>The level HUD's aim tip: shown while the player is to shoot, cancelled by every other phase.
    /// Set by the HUD while it is in the scene.</summary>
    public static Action<bool>? AimTip
    {
        get => Entries.AimTip;
        set => Hooks.Of(Engine.Current).AimTip = value;
    }

    public PhaseActivateSystem(Contexts contexts) : base(contexts, GameStateMatcher.PhaseActivate)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        var phaseEntity = command.phaseActivate.phaseEntity;
        if (phaseEntity is null || !phaseEntity.isEnabled)
            return;
        phaseEntity.isActivated = true;
        AimTip?.Invoke(phaseEntity.hasPhase && phaseEntity.phase.id == WaitForMovePhaseId);
    }
}
