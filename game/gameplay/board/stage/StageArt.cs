/*
 * Maps tile colours to fixed drawing colours through one switch and holds a few shared material
 * tones; it keeps no changing state.
 */
using Platform.Core;

namespace Vantor.Korv;

/// <summary>The flat colours the procedural stage and effects paint with; one per tile colour.</summary>
public static class StageArt
{
    /// <summary>
    /// A tile colour without its own arm gets the light tan of the last arm instead of an
    /// exception, so a newly added colour still draws.
    /// </summary>
    public static Color Of(TileColor color) => color switch
    {
        TileColor.Red => new Color(0.88f, 0.22f, 0.2f),
        TileColor.Blue => new Color(0.2f, 0.45f, 0.9f),
        TileColor.Green => new Color(0.25f, 0.72f, 0.3f),
        TileColor.Yellow => new Color(0.98f, 0.8f, 0.2f),
        TileColor.Purple => new Color(0.6f, 0.3f, 0.8f),
        TileColor.Black => new Color(0.2f, 0.2f, 0.22f),
        TileColor.White => new Color(0.95f, 0.95f, 0.95f),
        TileColor.Pink => new Color(0.96f, 0.5f, 0.7f),
        TileColor.Orange => new Color(0.98f, 0.55f, 0.15f),
        TileColor.Grey => new Color(0.6f, 0.6f, 0.62f),
        TileColor.Brown => new Color(0.55f, 0.35f, 0.2f),
        _ => new Color(0.85f, 0.75f, 0.6f),
    };

    public static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    /// <summary>
    /// Roughly 70 percent of each Wood channel, so the two read as one material in light and shade.
    /// </summary>
    public static readonly Color WoodDark = new(0.4f, 0.25f, 0.13f);
    public static readonly Color Metal = new(0.55f, 0.57f, 0.6f);
}
