namespace Platform.Audio;

/// <summary>
/// Procedural clips until recorded sounds exist: tones, chords and note sequences with a soft attack and
/// a decay, and <see cref="ForEvent"/>, which gives any sound event name a fitting, stable sound. Output is
/// deterministic (noise is seeded). A clip's samples are made when it is first played or read.
/// </summary>
public static class ClipSynth
{
    public const int Rate = 44100;
    private static readonly string[] NoteNames = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

    /// <summary>Frequency in Hz of a note such as "A4" (440 Hz), "C#5" or "Eb3".</summary>
    public static float Note(string note)
    {
        if (string.IsNullOrEmpty(note) || note.Length < 2)
            throw new ArgumentException($"Not a note: \"{note}\".", nameof(note));
        int letterEnd = note.Length > 2 && note[1] is '#' or 'b' ? 2 : 1;
        int index = Array.IndexOf(NoteNames, char.ToUpperInvariant(note[0]).ToString());
        if (index < 0 || !int.TryParse(note[letterEnd..], out int octave))
            throw new ArgumentException($"Not a note: \"{note}\".", nameof(note));
        if (letterEnd == 2)
            index += note[1] == '#' ? 1 : -1;
        int midi = (octave + 1) * 12 + index;
        return 440f * MathF.Pow(2, (midi - 69) / 12f);
    }

    /// <summary>One tone with a 5 ms attack and an exponential decay to silence at its end.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f) =>
        Chord(name, new[] { frequency }, seconds, wave, volume);

    /// <summary>Several tones at once, each at an equal share of <paramref name="volume"/>.</summary>
    public static AudioClip Chord(string name, float[] frequencies, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f)
    {
        var tones = frequencies.ToArray();
        int count = Frames(seconds);
        return new AudioClip(name, count, () =>
        {
            var samples = new float[count];
            foreach (var f in tones)
                AddVoice(samples, 0, samples.Length, f, wave, volume / Math.Max(1, tones.Length), decay: 4f);
            return samples;
        });
    }

    /// <summary>Notes one after another, each <paramref name="noteSeconds"/> long, ringing a little into the next.</summary>
    public static AudioClip Sequence(string name, float[] frequencies, float noteSeconds, Waveform wave = Waveform.Triangle, float volume = 0.45f)
    {
        var notes = frequencies.ToArray();
        int step = Frames(noteSeconds);
        int ring = step * 2;
        int count = step * Math.Max(0, notes.Length - 1) + ring;
        return new AudioClip(name, count, () =>
        {
            var samples = new float[count];
            for (int i = 0; i < notes.Length; i++)
                AddVoice(samples, i * step, ring, notes[i], wave, volume, decay: 5f);
            return samples;
        });
    }

    /// <summary>A loop of chords (for music), each held <paramref name="chordSeconds"/>, seamless at the wrap.</summary>
    public static AudioClip Pad(string name, float[][] chords, float chordSeconds, float volume = 0.25f)
    {
        var held = chords.Select(c => c.ToArray()).ToArray();
        int step = Frames(chordSeconds);
        int count = step * held.Length;
        return new AudioClip(name, count, () =>
        {
            var samples = new float[count];
            for (int c = 0; c < held.Length; c++)
                foreach (var f in held[c])
                    AddSustained(samples, c * step, step, f, volume / held[c].Length);
            return samples;
        });
    }

    /// <summary>A short filtered noise burst (pops, whooshes).</summary>
    public static AudioClip Noise(string name, float seconds, float volume = 0.4f, int seed = 1)
    {
        int count = Frames(seconds);
        return new AudioClip(name, count, () =>
        {
            var samples = new float[count];
            AddVoice(samples, 0, samples.Length, 0, Waveform.Noise, volume, decay: 8f, seed);
            return samples;
        });
    }

    /// <summary>
    /// A sound for an event name, by the words in it: clicks and buttons blip, coins chime, wins and stars
    /// rise, losses fall, pops and matches pop, music and menus get a looping chord pad; any other name
    /// gets a soft tone of a pitch picked from the name, so different events stay distinguishable.
    /// </summary>
    public static AudioClip ForEvent(string name)
    {
        var n = name.ToLowerInvariant();
        bool Has(params string[] words) => words.Any(w => n.Contains(w, StringComparison.Ordinal));
        if (Has("music", "gameplay", "gamemenu", "gameinit", "theme", "loop"))
        {
            // The menu has its own calm loop; other music names pick one of three progressions by their last
            // digit (else by name), so "GamePlay0" to "GamePlay2" differ.
            float[][][] progressions =
            {
                new[] { Chord3("C4", "E4", "G4"), Chord3("A3", "C4", "E4"), Chord3("F3", "A3", "C4"), Chord3("G3", "B3", "D4") },
                new[] { Chord3("D4", "F#4", "A4"), Chord3("B3", "D4", "F#4"), Chord3("G3", "B3", "D4"), Chord3("A3", "C#4", "E4") },
                new[] { Chord3("F3", "A3", "C4"), Chord3("G3", "B3", "D4"), Chord3("E3", "G#3", "B3"), Chord3("A3", "C4", "E4") },
                new[] { Chord3("G3", "B3", "D4"), Chord3("E3", "G3", "B3"), Chord3("C4", "E4", "G4"), Chord3("D4", "F#4", "A4") },
            };
            int pick = char.IsDigit(n[^1]) ? n[^1] - '0' : Seed(n);
            var progression = Has("menu", "init") ? progressions[0] : progressions[1 + pick % 3];
            return Pad(name, progression, Has("menu", "init") ? 1.4f : 1.1f);
        }
        if (Has("lose", "fail", "gameover"))
            return Sequence(name, Notes("G4", "Eb4", "C4", "G3"), 0.16f, Waveform.Triangle);
        if (Has("win", "star", "complete", "levelup", "reward", "unlock"))
            return Sequence(name, Notes("C5", "E5", "G5", "C6"), 0.09f, Waveform.Triangle);
        if (Has("coin", "cash", "buy", "purchase"))
            return Sequence(name, Notes("B5", "E6"), 0.07f, Waveform.Sine, 0.4f);
        if (Has("pop", "match", "destroy", "explo", "burst", "hit"))
            return Noise(name, 0.12f, 0.35f, Seed(n));
        if (Has("click", "button", "tap", "forward", "back", "select"))
            return Tone(name, Has("back") ? Note("G5") : Note("C6"), 0.06f, Waveform.Triangle, 0.4f);
        if (Has("appear", "show", "open", "build", "whoosh", "page"))
            return Sequence(name, Notes("G4", "D5"), 0.05f, Waveform.Sine, 0.35f);
        if (Has("disappear", "hide", "close"))
            return Sequence(name, Notes("D5", "G4"), 0.05f, Waveform.Sine, 0.35f);
        float[] pentatonic = Notes("C5", "D5", "E5", "G5", "A5", "C6", "D6");
        return Tone(name, pentatonic[Seed(n) % pentatonic.Length], 0.18f, Waveform.Sine, 0.35f);
    }

    private static float[] Chord3(string a, string b, string c) => Notes(a, b, c);
    private static float[] Notes(params string[] names) => names.Select(Note).ToArray();
    private static int Frames(float seconds) => Math.Max(1, (int)(Math.Max(0, seconds) * Rate));

    private static int Seed(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) h = (h ^ c) * 16777619;
        return (int)(h & 0x7FFFFFFF);
    }

    private static void AddVoice(float[] into, int start, int length, float frequency, Waveform wave, float volume, float decay, int seed = 1)
    {
        int attack = Math.Max(1, Rate / 200);
        uint noise = (uint)seed * 747796405u + 2891336453u;
        float low = 0;
        for (int i = 0; i < length && start + i < into.Length; i++)
        {
            float t = (float)i / Rate;
            float progress = (float)i / length;
            float envelope = Math.Min(1f, (float)i / attack) * MathF.Exp(-decay * progress) * (1 - progress);
            float v;
            if (wave == Waveform.Noise)
            {
                noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
                low += ((noise / (float)uint.MaxValue) * 2 - 1 - low) * 0.35f;   // soften the hiss
                v = low;
            }
            else
            {
                v = Wave(wave, frequency * t);
            }
            into[start + i] += v * envelope * volume;
        }
    }

    // Held notes for pads: a slow swell in and out within each chord so the loop has no clicks.
    private static void AddSustained(float[] into, int start, int length, float frequency, float volume)
    {
        for (int i = 0; i < length; i++)
        {
            float t = (float)(start + i) / Rate;
            float progress = (float)i / length;
            float envelope = MathF.Sin(MathF.PI * progress);
            float v = Wave(Waveform.Sine, frequency * t) * 0.8f + Wave(Waveform.Triangle, frequency * 2 * t) * 0.2f;
            into[start + i] += v * envelope * volume;
        }
    }

    private static float Wave(Waveform wave, float phaseCycles)
    {
        float p = phaseCycles - MathF.Floor(phaseCycles);
        return wave switch
        {
            Waveform.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Waveform.Square => p < 0.5f ? 0.6f : -0.6f,
            Waveform.Saw => (2 * p - 1) * 0.7f,
            _ => MathF.Sin(2 * MathF.PI * p),
        };
    }
}
