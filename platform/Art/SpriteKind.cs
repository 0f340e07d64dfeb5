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
    Placeholder,
}
