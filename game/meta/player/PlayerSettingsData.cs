namespace Vantor.Taliq;

/// <summary>The player's settings switches.</summary>
public class PlayerSettingsData
{
    public bool soundEnabled = true;
    public bool musicEnabled = true;
}
