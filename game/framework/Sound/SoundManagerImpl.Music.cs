/*
 * Plays background music and fades it between scenes. PlayMusic resolves an event to a clip and
 * runs CrossfadeMusic as a coroutine, which stores the new source in _currentMusicSource;
 * FadeOutMusicAndStop later reads that field to know what to silence. The menu and gameplay entry
 * points first call HandleSceneTransition, which cancels running coroutines and starts the
 * fade-outs. Sounds listed in looping are faded separately from the music.
 */
using System.Collections;
using System.Globalization;
using Platform.Audio;
using Platform.Core;

namespace Vantor.Common;

public partial class SoundManagerImpl
{
    /// <summary>Crossfades to the event's "Default" layer and starts the current zone's effect layer.</summary>
    public void PlayMusic(string eventName)
    {
        if (!IsInitialized)
            Init(true);
        if (_clipDataList is null)
            return;
        var record = _clipDataList.LoadItemById(eventName);
        Debug.Log("PLAYMUSIC: " + eventName);
        if (record?.layersList is not { Count: > 0 } layers)
        {
            Debug.LogError("Music is null with event name: " + eventName);
            return;
        }
        // The first layer must hold clips even when "Default" comes later in the list; otherwise
        // the request ends without a log.
        if (layers[0]?.clips is not { Count: > 0 })
            return;
        var main = layers.FirstOrDefault(l => l?.layerName == "Default");
        if (main?.clips is not { Count: > 0 } || main.clips[0] is not { } clip)
            return;

        // A crossfade still running would keep writing volumes alongside the new one, so it is
        // stopped first.
        _musicTransitionCoroutine?.Stop();
        _musicTransitionCoroutine = StartCoroutine(CrossfadeMusic(clip, record.volume));

        // The zone layer is the one whose name equals state, and it is used only when flagged
        // isEffect.
        var zone = layers.FirstOrDefault(l => l?.layerName == state);
        if (zone is null || !zone.isEffect || zone.clips is not { Count: > 0 })
            return;
        foreach (var zoneClip in zone.clips)
        {
            // Timed clips start 0.2 s early: second 5 gives a delay of 4.8 s. Zero or less plays
            // at once.
            if (zone.atWhichSecond > 0)
                PlayEffectAtTime(zoneClip, zone.atWhichSecond - 0.2f, record.volume);
            else if (zoneClip is not null && GetAvailableMusicSource() is { } source)
                source.PlayOneShot(zoneClip, record.volume);
        }
    }

    public void PlayMenuMusic()
    {
        // Has to precede PlayMusic, because it stops all coroutines and would otherwise cancel the
        // crossfade just started.
        HandleSceneTransition();
        PlayMusic("GameMenu");
    }

    /// <summary>One of "GamePlay0" to "GamePlay2", drawn anew each time unless <see cref="testingForceGpmusic"/>.</summary>
    public void PlayGamePlayMusic()
    {
        HandleSceneTransition();
        int index = testingForceGpmusic ? forcedMusic : _random.Range(0, 3);
        PlayMusic("GamePlay" + index.ToString(CultureInfo.InvariantCulture));
    }

    public void PlayMusicWinOrLose(string id) => PlayMusic(id);

    /// <summary>Stops every task of the manager, then fades the music and the looped sounds out over 0.5 s.</summary>
    public void HandleSceneTransition()
    {
        // Comes before the fades are started, since it would stop them too. Zone effects still
        // waiting for their second are cancelled here as well.
        StopAllCoroutines();
        _musicTransitionCoroutine = null;
        StartCoroutine(FadeOutMusicAndStop(0.5f));
        StartCoroutine(FadeOutLoopingSounds(0.5f));
    }

    public void StopAllLoopingSounds() => StartCoroutine(FadeOutLoopingSounds(0.5f));

    public void PlayEffectAtTime(AudioClip? clip, float delay, float volume) =>
        StartCoroutine(PlayEffectCoroutine(clip, delay, volume));

    /// <summary>
    /// Fades one after the other, not overlapped: with a duration of 2 s the old source falls
    /// silent over 2 s, then the new one rises over another 2 s.
    /// </summary>
    public IEnumerator CrossfadeMusic(AudioClip newClip, float targetVolume)
    {
        // Read once, so changing transitionDuration during the fade does not bend the curve.
        float duration = transitionDuration;
        if (_currentMusicSource != null)
        {
            var old = _currentMusicSource!;
            // Starts from the present volume, so a source caught halfway through a fade-in does
            // not jump up first.
            float start = old.Volume;
            for (float t = 0; t < duration;)
            {
                t += Time.DeltaTime;
                old.Volume = start * (1 - Math.Clamp(t / duration, 0, 1));
                yield return null;
            }
            old.Stop();
        }

        var source = GetAvailableMusicSource();
        if (source is null)
            yield break;
        source.Clip = newClip;
        source.Volume = 0;
        source.Loop = true;
        source.OutputAudioMixerGroup = musicGroup;
        source.Play();
        // Set before the fade-in, so that a crossfade interrupted from here on leaves a source the
        // next fade can find and stop.
        _currentMusicSource = source;
        for (float t = 0; t < duration;)
        {
            t += Time.DeltaTime;
            source.Volume = targetVolume * Math.Clamp(t / duration, 0, 1);
            yield return null;
        }
        // With a duration of zero the loop above never runs, and this line alone lifts the volume
        // from 0.
        source.Volume = targetVolume;
    }

    /// <summary>Fades the current music out and stops it, then restores its volume for its next use.</summary>
    public IEnumerator FadeOutMusicAndStop(float fadeDuration)
    {
        if (_currentMusicSource == null)
            yield break;
        var source = _currentMusicSource!;
        float start = source.Volume;
        for (float t = 0; t < fadeDuration;)
        {
            // Written before t advances, so the loop itself never reaches silence: with 0.25 s
            // frames and a 0.5 s fade it sets full, then half volume, and Stop ends the sound.
            source.Volume = start * (1 - Math.Clamp(t / fadeDuration, 0, 1));
            t += Time.DeltaTime;
            yield return null;
        }
        source.Stop();
        source.Volume = start;
    }

    public IEnumerator FadeOutLoopingSounds(float fadeDuration)
    {
        // ToList takes the sources and their starting volumes now. A lazy query would read already
        // lowered volumes again, and would fail if looping changed while it was enumerated.
        var recorded = looping.Where(s => s != null && s.IsPlaying).Select(s => (Source: s, Volume: s.Volume)).ToList();
        for (float t = 0; t < fadeDuration;)
        {
            foreach (var (source, volume) in recorded)
                if (source != null && source.IsPlaying)
                    source.Volume = volume * (1 - Math.Clamp(t / fadeDuration, 0, 1));
            t += Time.DeltaTime;
            yield return null;
        }
        foreach (var (source, volume) in recorded)
        {
            if (source == null)
                continue;
            source.Stop();
            source.Volume = volume;
        }
        looping.Clear();
    }

    public IEnumerator PlayEffectCoroutine(AudioClip? clip, float delay, float volume)
    {
        yield return new WaitForSeconds(delay);
        // Checked after the wait, so music muted during the delay also silences the pending
        // effect, and no source is held while waiting.
        if (isMutedMusic || clip is null || GetAvailableMusicSource() is not { } source)
            yield break;
        source.OutputAudioMixerGroup = musicGroup;
        source.Loop = false;
        source.PlayOneShot(clip, volume);
    }
}
