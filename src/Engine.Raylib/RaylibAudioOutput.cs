using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The sound device through one Raylib audio stream. The engine mixes each frame's span of time and queues
/// it; the stream is refilled from the queue whenever it has played a buffer. The queue starts a few buffers
/// deep and is kept below a ceiling, so device and frame clocks drifting apart cost a short gap, not growing lag.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int BufferFrames = 1024;
    private const int StartDepth = BufferFrames * 3;
    private const int MaxDepth = BufferFrames * 8;

    private readonly float[] _queue = new float[MaxDepth * 2];
    private readonly short[] _chunk = new short[BufferFrames];
    private AudioStream _stream;
    private int _head;
    private int _count;
    private bool _started;
    private bool _open;
    private long _fed;

    private RaylibAudioOutput()
    {
    }

    public string Name => "raylib";
    public bool IsAudible => true;
    public int SampleRate => AudioClip.DefaultSampleRate;

    /// <summary>Samples dropped or padded because the queue ran over or dry.</summary>
    public long Glitches { get; private set; }

    /// <summary>The opened device, or null (logged) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        if (Environment.GetEnvironmentVariable("GRIMHOLD_AUDIO") is "off" or "0")
        {
            Log.Debug("Sound device not opened (GRIMHOLD_AUDIO=off).");
            return null;
        }
        using (RaylibTrace.Quietly())
        {
            SoundLibraryMessages.KeepInLog();
            InitAudioDevice();
        }
        if (!IsAudioDeviceReady())
        {
            Log.Warning($"Sound is off: no sound device could be opened ({RaylibTrace.LastWarning ?? "no reason given"}); the game plays silently.");
            return null;
        }
        SetAudioStreamBufferSizeDefault(BufferFrames);
        var output = new RaylibAudioOutput { _stream = LoadAudioStream((uint)AudioClip.DefaultSampleRate, 16, 1), _open = true };
        PlayAudioStream(output._stream);
        return output;
    }

    public void Submit(ReadOnlySpan<float> samples)
    {
        if (!_open) return;
        foreach (var s in samples)
        {
            if (_count == _queue.Length)
            {
                _head = (_head + 1) % _queue.Length;
                _count--;
                Glitches++;
            }
            _queue[(_head + _count) % _queue.Length] = s;
            _count++;
        }
        while (_count > MaxDepth)
        {
            _head = (_head + 1) % _queue.Length;
            _count--;
            Glitches++;
        }
        if (!_started)
        {
            if (_count < StartDepth) return;
            _started = true;
        }
        while (IsAudioStreamProcessed(_stream))
        {
            for (var i = 0; i < BufferFrames; i++)
            {
                var value = 0f;
                if (_count > 0)
                {
                    value = _queue[_head];
                    _head = (_head + 1) % _queue.Length;
                    _count--;
                }
                else Glitches++;
                _chunk[i] = (short)(Mathx.Clamp(value, -1f, 1f) * 32767f);
            }
            fixed (short* data = _chunk) UpdateAudioStream(_stream, data, BufferFrames);
            _fed++;
            if (_count == 0) _started = false;
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Log.Debug($"Sound device closed after {_fed} buffers; {Glitches} samples dropped or padded.");
        UnloadAudioStream(_stream);
        CloseAudioDevice();
    }
}
