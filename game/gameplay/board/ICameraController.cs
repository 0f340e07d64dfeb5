namespace Vantor.Korv;

/// <summary>The level camera as the camera code sees it.</summary>
public interface ICameraController
{
    /// <summary>Vertical field of view in degrees.</summary>
    float FieldOfView { get; set; }

    /// <summary>Width over height.</summary>
    float Aspect { get; set; }

    GameEntity? Entity { get; set; }
}
