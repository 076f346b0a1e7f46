namespace Engine.Audio;

/// <summary>
/// The device used without sound hardware (and in tests): nothing is heard, but voices keep
/// their clip's length in real time (shortened or stretched by their pitch, as on a speaker), so
/// everything that waits for a sound to end behaves the same.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentVoice> voices = new();

    public bool IsAudible => false;

    public IAudioVoice Play(AudioClip clip, bool loop, float volume, float pan, float pitch)
    {
        var voice = new SilentVoice(clip.Length, loop) { Pitch = pitch };
        voices.Add(voice);
        return voice;
    }

    public void Update(float realDeltaTime)
    {
        foreach (var voice in voices) voice.Advance(realDeltaTime);
        voices.RemoveAll(v => !v.IsPlaying);
    }

    public void Dispose() => voices.Clear();

    private sealed class SilentVoice(float length, bool loop) : IAudioVoice
    {
        private float remaining = length;
        private bool stopped;

        public float Volume { set { } }
        public float Pan { set { } }
        public float Pitch { get; set; } = 1f;
        public bool IsPlaying => !stopped && (loop || remaining > 0f);

        public void Advance(float seconds) => remaining -= seconds * Pitch;

        public void Stop() => stopped = true;
    }
}
