namespace Vantor.Korv;

/// <summary>Gameplay service through which every gameplay sound trigger and the level's result music are played.</summary>
public interface ISoundService
{
    bool SoundEnabled { get; set; }

    bool MusicEnabled { get; set; }

    void PlaySound(string soundId);

    void PlayMusic(string musicId);
}
