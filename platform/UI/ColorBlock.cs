using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

public enum Transition { None, ColorTint, SpriteSwap }

/// <summary>Tints of a control's looks, multiplied with its target graphic's colour.</summary>
public record struct ColorBlock(Color NormalColor, Color HighlightedColor, Color PressedColor, Color DisabledColor,
    float ColorMultiplier = 1f, float FadeDuration = 0.1f)
{
    public static ColorBlock Default => new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>Sprites of a control's looks for <see cref="Transition.SpriteSwap"/>; null keeps the image's own.</summary>
public record struct SpriteState(Sprite? HighlightedSprite, Sprite? PressedSprite, Sprite? DisabledSprite);

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
