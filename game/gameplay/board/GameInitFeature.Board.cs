namespace Vantor.Korv;

public partial class GameInitFeature
{
    /// <summary>The first board, then the next one; the bounds system of the stage follows them.</summary>
    partial void addBoardInitSystems(Contexts contexts)
    {
        Add(new BoardInitializeSystem(contexts));
        Add(new NextBoardInitializeSystem(contexts));
        Add(new BoundInitializeSystem(contexts));
    }

    partial void addCharacterAndCameraInitSystems(Contexts contexts)
    {
        Add(new CharacterInitializeSystem(contexts));
        Add(new CameraInitializeSystem(contexts));
        Add(new CameraAdjustSystem(contexts));
    }
}
