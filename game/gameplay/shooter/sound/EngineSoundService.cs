using Vantor.Common;

namespace Vantor.Korv;

/// <summary>
/// The gameplay sound service: sounds and result music go to the sound manager. Writing a switch stores it
/// and mutes or unmutes the matching kind of sound (off mutes). Main thread only.
/// </summary>
public class EngineSoundService : ISoundService
{
    protected bool _soundEnabled = true;
    protected bool _musicEnabled = true;

    private static SoundManagerImpl? Manager => Singleton<SoundManagerImpl>.instance;

    public bool SoundEnabled
    {
        get => _soundEnabled;
        set
        {
            _soundEnabled = value;
            Manager?.MuteFx(!value);
        }
    }

    public bool MusicEnabled
    {
        get => _musicEnabled;
        set
        {
            _musicEnabled = value;
            Manager?.MuteMusic(!value);
        }
    }

    public void PlaySound(string soundId) => Manager?.PlaySound(soundId);

    public void PlayMusic(string musicId) => Manager?.PlayMusicWinOrLose(musicId);
}
