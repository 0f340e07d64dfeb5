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
    Bomb,
    /// <summary>A country's flag ("flag_france"); an unknown country gets two stripes in its name's colours.</summary>
    Flag,
    /// <summary>A dish on a plate with its name on a ribbon ("food_lasagna"; "_plate" alone is the empty plate).</summary>
    Food,
    Placeholder,
}
