using Platform.Audio;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Plays the mixed sound through the audio device: a float stereo stream fed from a small queue, topped up
/// to about 90 ms each frame. Main thread only; made after the device opened.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int Rate = 44100;
    private const int Chunk = 1024;            // frames per stream buffer
    private const int TargetQueued = 4096;     // frames kept ahead of the device

    private readonly AudioStream _stream;
    private readonly float[] _queue = new float[TargetQueued * 4 * 2];
    private readonly float[] _chunk = new float[Chunk * 2];
    private int _head, _count;   // in floats

    public RaylibAudioOutput()
    {
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(Chunk);
        _stream = Raylib_cs.Raylib.LoadAudioStream(Rate, 32, 2);
        Raylib_cs.Raylib.PlayAudioStream(_stream);
    }

    public int SampleRate => Rate;
    public bool Audible => true;

    public int FramesWanted(float frameSeconds)
    {
        Pump();
        return Math.Max(0, TargetQueued - _count / 2);
    }

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        int room = _queue.Length - _count;
        var data = interleavedStereo.Length > room ? interleavedStereo[..room] : interleavedStereo;
        for (int i = 0; i < data.Length; i++)
            _queue[(_head + _count + i) % _queue.Length] = data[i];
        _count += data.Length;
        Pump();
    }

    private void Pump()
    {
        while (Raylib_cs.Raylib.IsAudioStreamProcessed(_stream))
        {
            int take = Math.Min(_count, _chunk.Length);
            for (int i = 0; i < take; i++)
                _chunk[i] = _queue[(_head + i) % _queue.Length];
            Array.Clear(_chunk, take, _chunk.Length - take);   // an underrun plays silence, not noise
            _head = (_head + take) % _queue.Length;
            _count -= take;
            fixed (float* p = _chunk)
                Raylib_cs.Raylib.UpdateAudioStream(_stream, p, Chunk);
        }
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.StopAudioStream(_stream);
        Raylib_cs.Raylib.UnloadAudioStream(_stream);
    }
}
