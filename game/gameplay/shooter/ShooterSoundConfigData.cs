namespace Vantor.Korv;

/// <summary>Sounds of the shooter.</summary>
public class ShooterSoundConfigData
{
}
