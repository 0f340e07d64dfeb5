using GameDBLibrary;

namespace Vantor.Korv;

public static partial class DatabaseChecker
{
    /// <summary>The board's six neighbour offsets by name, with the screen angle of each (rows count downwards,
    /// so the north directions point down the screen).</summary>
    public static readonly (string Name, int Dx, int Dy, float Angle)[] BoardDirections =
    [
        ("East", 1, 0, 0), ("NorthEast", 0, 1, 300), ("NorthWest", -1, 1, 240),
        ("West", -1, 0, 180), ("SouthWest", 0, -1, 120), ("SouthEast", 1, -1, 60),
    ];

    /// <summary>Directional tiles step through the board by the Direction rows, so each must be the board's own
    /// offset of that name.</summary>
    private static void CheckDirections(GameDBBase database, List<string> problems)
    {
        if (!database.Tables.TryGetValue("Direction", out var directions))
            return;
        foreach (var (name, dx, dy, angle) in BoardDirections)
        {
            if (!directions.Data.TryGetValue(name, out var row))
            {
                problems.Add($"Direction[{name}]: missing; the board has this neighbour offset ({dx},{dy})");
                continue;
            }
            if (row.Data["direction"] is not GameDBLibrary.Vector2 v || v.x != dx || v.y != dy)
                problems.Add($"Direction[{name}].direction: {row.Data["direction"]} is not the board's offset {dx},{dy}");
            if (row.Data["directionAngle"] is not IConvertible a || Math.Abs(a.ToDouble(null) - angle) > 0.01)
                problems.Add($"Direction[{name}].directionAngle: {row.Data["directionAngle"]} is not {angle}, the screen angle of {dx},{dy}");
        }
        foreach (var key in directions.Data.Keys)
        {
            if (!BoardDirections.Any(d => d.Name == key))
                problems.Add($"Direction[{key}]: not one of the board's six directions");
        }
    }
}
