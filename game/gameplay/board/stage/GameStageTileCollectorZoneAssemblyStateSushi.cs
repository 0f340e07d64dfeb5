using System.Numerics;

namespace Vantor.Korv;

/// <summary>The sushi board: an assembly-state zone whose step sound plays only while the blend lies in <see cref="playSoundFromTo"/>.</summary>
public class GameStageTileCollectorZoneAssemblyStateSushi : GameStageTileCollectorZoneAssemblyState
{
    /// <summary>The blend range (from, to) in which a step plays its sound; (0, 0) never plays it.</summary>
    public Vector2 playSoundFromTo;

    public override bool PlaysStepSound() =>
        base.PlaysStepSound() && playSoundFromTo != Vector2.Zero && playSoundFromTo.X <= currentBlendValue && currentBlendValue <= playSoundFromTo.Y;
}
