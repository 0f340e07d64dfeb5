namespace GameDBHelpers;

/// <summary>Stored colours and vectors as the engine's values.</summary>
public static class TypeHelpers
{
    /// <summary>Each channel divided by 255.</summary>
    public static Platform.Core.Color ToEngineColor(GameDBLibrary.Color color) =>
        new(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);

    public static System.Numerics.Vector2 ToEngineVector(GameDBLibrary.Vector2 v) => new(v.x, v.y);

    public static System.Numerics.Vector3 ToEngineVector(GameDBLibrary.Vector3 v) => new(v.x, v.y, v.z);

    public static System.Numerics.Vector4 ToEngineVector(GameDBLibrary.Vector4 v) => new(v.x, v.y, v.z, v.w);
}
