namespace Platform.Art;

/// <summary>What the provider draws for a name.</summary>
public enum SpriteKind
{
    Ball,
    Hex,
    Panel,
    Button,
    Star,
    Heart,
    Coin,
    Lock,
    Chest,
    Arrow,
    Check,
    Close,
    Plus,
    Play,
    Gear,
    /// <summary>A rounded bar: a dark track, or with "fill" in the name a bright fill (both 9-sliced).</summary>
    Bar,
    /// <summary>A round slider handle.</summary>
    Knob,
    Placeholder,
}
