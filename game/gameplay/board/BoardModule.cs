using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The board area's places in the pipeline: the boards and bounds at the start, the character and camera after the HUD, the board position.</summary>
public sealed class BoardModule : GameplayModule
{
    public override void AddSystems(PipelineSlot slot, Systems group, Contexts contexts)
    {
        switch (slot)
        {
            case PipelineSlot.BoardInit:
                group.Add(new BoardInitializeSystem(contexts));
                group.Add(new NextBoardInitializeSystem(contexts));
                group.Add(new BoundInitializeSystem(contexts));
                break;
            case PipelineSlot.CharacterAndCameraInit:
                group.Add(new CharacterInitializeSystem(contexts));
                group.Add(new CameraInitializeSystem(contexts));
                group.Add(new CameraAdjustSystem(contexts));
                break;
            case PipelineSlot.BoardPosition:
                group.Add(new BoardPositionSystem(contexts));
                break;
        }
    }
}
