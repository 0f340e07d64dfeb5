namespace Platform.Animation;

/// <summary>What a tween drives. Values travel as 4-vectors: positions, scales and Euler angles (degrees) use
/// X, Y, Z; colours R, G, B, A; alpha, fill amount and the active flag (on at 0.5 and above) use X.</summary>
public enum TweenProperty
{
    /// <summary>Transform.LocalPosition.</summary>
    LocalPosition,
    /// <summary>Transform.Position (world).</summary>
    Position,
    /// <summary>Transform.LocalScale.</summary>
    Scale,
    /// <summary>Transform.LocalEulerAngles in degrees, interpolated as numbers (a tween to 360 turns a full circle).</summary>
    Rotation,
    /// <summary><see cref="IColorTarget"/>, else a renderer's colour.</summary>
    Color,
    /// <summary><see cref="IAlphaTarget"/>, else the alpha of the colour target.</summary>
    Alpha,
    /// <summary><see cref="IFillTarget"/>.</summary>
    FillAmount,
    /// <summary><see cref="IAnchoredPositionTarget"/> (X, Y).</summary>
    AnchoredPosition,
    /// <summary>GameObject.SetActive; switches at the tween's start unless eased values cross 0.5 later.</summary>
    Active,
}
