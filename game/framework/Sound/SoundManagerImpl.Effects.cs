/*
 * Turns an event name into playing clips. TriggerSoundEvent looks up the record and passes its
 * layers through PlaySoundFromLayers and PlayRandomClipFromLayer down to PlayClip, which takes an
 * audio source. A mute travels down as volume 0, which PlayClip turns away before it asks for a
 * source. Looped clips are entered in looping, the list that FadeOutLoopingSounds later silences
 * and empties.
 */
using Code.Data.Sounds;
using Platform.Audio;
using Platform.Core;

namespace Vantor.Common;

public partial class SoundManagerImpl
{
    public void PlaySound(string eventName) => TriggerSoundEvent(eventName, GameObject, false);

    public void PlayClickSound() => TriggerSoundEvent("UIButtonForward", GameObject, false);
    public void PlayCloseSound() => TriggerSoundEvent("UIButtonBack", GameObject, false);
    public void PlayUIAppearSound() => TriggerSoundEvent("UIPanelAppears", GameObject, false);
    public void PlayUIBuildAppearSound() => TriggerSoundEvent("UIPanelBuilds", GameObject, false);
    public void PlayUIDisappearSound() => TriggerSoundEvent("UIPanelDisappears", GameObject, false);

    /// <summary>Plays every layer of the event once (a random clip per layer and sub-layer); looped on music
    /// sources when <paramref name="isMusic"/>. A switched-off kind plays nothing and takes no source.</summary>
    public void TriggerSoundEvent(string eventName, GameObject? origin, bool isMusic)
    {
        if (!IsInitialized)
            Init(true);
        // PlayClip drops a clip without an origin, so a null one becomes the manager's own object.
        origin ??= GameObject;
        // Without the sound table (its loading named the damaged file once) nothing plays and nothing more is said.
        if (_clipDataList is null)
            return;
        var record = _clipDataList.LoadItemById(eventName);
        if (record is null)
        {
            Debug.LogError("Sound is null with event name: " + eventName);
            return;
        }
        float volume = (isMusic ? isMutedMusic : isMutedSFX) ? 0f : record.volume;
        PlaySoundFromLayers(record.layersList, origin, volume, isMusic);
    }

    public void PlaySoundFromLayers(IEnumerable<Layer>? layers, GameObject? origin, float volume, bool looped)
    {
        if (layers is null)
            return;
        foreach (var layer in layers)
            PlayRandomClipFromLayer(layer, origin, volume, looped);
    }

    /// <summary>
    /// Recurses into subLayers, so a layer with clips and two sub-layers with clips starts three
    /// sounds, each drawn separately.
    /// </summary>
    public void PlayRandomClipFromLayer(Layer? layer, GameObject? origin, float volume, bool looped)
    {
        if (layer is null)
            return;
        if (layer.clips is { Count: > 0 } clips)
            PlayClip(clips[_random.Next(clips.Count)], origin, volume, looped);
        if (layer.subLayers is not null)
            foreach (var sub in layer.subLayers)
                PlayRandomClipFromLayer(sub, origin, volume, looped);
    }

    public void PlayClip(AudioClip? clip, GameObject? origin, float volume, bool looped)
    {
        if (volume <= 0f || clip is null || origin == null)
            return;
        var source = looped ? GetAvailableMusicSource() : GetAvailableSfxSource();
        if (source is null)
            return;
        // Moves the manager's own object to the origin, so the next clip from elsewhere moves it
        // again.
        Transform.Position = origin!.Transform.Position;
        source.Volume = volume;
        source.OutputAudioMixerGroup = looped ? musicGroup : sfxGroup;
        source.Loop = looped;
        if (looped)
        {
            source.Clip = clip;
            // A reused source must stay listed once, or a fade would record it twice.
            if (!looping.Contains(source))
                looping.Add(source);
            source.Play();
        }
        else
        {
            // The source may have looped before; left in looping, it would be stopped by the next
            // fade, cutting this one-shot off.
            source.Clip = null;
            looping.Remove(source);
            source.PlayOneShot(clip);
        }
    }
}
