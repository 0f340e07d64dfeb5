using System.Globalization;

namespace Vantor.Korv;

/// <summary>How an automatic play of a level ended: won or lost, its stars, score and the moves left.</summary>
public sealed record AutoPlayResult(bool Won, int Stars, long Score, int MovesLeft, int Shots)
{
    /// <summary>The id of the level played ("" when no level was in play).</summary>
    public string LevelId { get; init; } = "";

    /// <summary>"ID: won, S stars, score N, M moves left" (or "lost").</summary>
    public string Describe(string levelId) => string.Create(CultureInfo.InvariantCulture,
        $"{levelId}: {(Won ? "won" : "lost")}, {Stars} stars, score {Score}, {MovesLeft} moves left");
}
