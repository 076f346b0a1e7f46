/*
 * Plays clips through raylib along two paths that Play chooses between. A one-shot gets an alias
 * of a Sound that SoundOf converts and caches by clip, while a loop gets its own stream, filled
 * from a 16-bit copy of the clip. Update has to run regularly: it refills the streams, then drops
 * stopped streams and frees one-shots that have ended. Voices stay usable as handles after their
 * release, because their setters then do nothing.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Sound through raylib: each clip is loaded once, every one-shot plays on its own alias so
/// plays overlap, and loops are streamed (fed a buffer at a time) so they run without a seam.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Counted in frames, so a stereo chunk holds 8192 samples. At 44100 Hz one chunk lasts about
    /// 93 ms, which limits how long Update may stay away before a loop runs dry.
    /// </summary>
    private const int StreamChunkFrames = 4096;

    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private readonly List<OneShotVoice> oneShots = new();
    private readonly List<StreamVoice> streams = new();

    private RaylibAudioDevice() { }

    public bool IsAudible => true;

    /// <summary>Opens the audio device, or gives the silent one (logged) when there is none.</summary>
    public static IAudioDevice OpenOrSilent()
    {
        AlsaErrorPrinter.Silence();
        Raylib.InitAudioDevice();
        // InitAudioDevice returns no result, so success has to be asked for separately.
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Log.Warning("Audio: no audio device is available; the game runs silently.");
        return new SilentAudioDevice();
    }

    public IAudioVoice Play(AudioClip clip, bool loop, float volume, float pan, float pitch)
    {
        if (loop)
        {
            var stream = new StreamVoice(clip);
            stream.Volume = volume;
            stream.Pan = pan;
            stream.Pitch = pitch;
            streams.Add(stream);
            return stream;
        }
        // The alias shares the cached sound's sample data but has its own playback state, volume,
        // pan and pitch.
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        var voice = new OneShotVoice(alias) { Volume = volume, Pan = pan, Pitch = pitch };
        Raylib.PlaySound(alias);
        oneShots.Add(voice);
        return voice;
    }

    /// <summary>
    /// Stopping a voice leaves it in its list; this is where it is taken out.
    /// </summary>
    public void Update(float realDeltaTime)
    {
        foreach (var stream in streams) stream.Feed();
        streams.RemoveAll(s => s.Released);
        // ToList takes a snapshot, since removing from oneShots while enumerating it would throw.
        // A one-shot stopped by its owner is no longer playing either, so it is freed here too.
        foreach (var shot in oneShots.Where(s => !s.IsPlaying).ToList())
        {
            shot.Release();
            oneShots.Remove(shot);
        }
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = ToPcm16(clip.Samples);
        // The array is pinned just for the load, because raylib copies the samples into a buffer
        // of its own.
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = (uint)clip.Channels, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    /// <summary>
    /// Clamping comes first because a sample beyond ±1 would not fit a short. The cast drops the
    /// fraction: 0.5 gives 16383, and both 1 and 1.7 give 32767.
    /// </summary>
    private static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    // raylib pans 1 left .. 0 right with 0.5 in the middle.
    private static float ToRaylibPan(float pan) => 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f;

    /// <summary>
    /// Aliases go before the sounds whose sample data they share, and the device closes last
    /// because the unload calls still need it.
    /// </summary>
    public void Dispose()
    {
        foreach (var shot in oneShots) shot.Release();
        oneShots.Clear();
        foreach (var stream in streams) stream.Stop();
        streams.Clear();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class OneShotVoice(Sound alias) : IAudioVoice
    {
        private bool released;

        public float Volume { set { if (!released) Raylib.SetSoundVolume(alias, value); } }
        public float Pan { set { if (!released) Raylib.SetSoundPan(alias, ToRaylibPan(value)); } }
        public float Pitch { set { if (!released) Raylib.SetSoundPitch(alias, value); } }
        public bool IsPlaying => !released && Raylib.IsSoundPlaying(alias);

        public void Stop()
        {
            if (!released) Raylib.StopSound(alias);
        }

        public void Release()
        {
            if (released) return;
            // Set before the native calls, so a second Release returns early and the alias is not
            // unloaded twice.
            released = true;
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
    }

    private sealed class StreamVoice : IAudioVoice
    {
        private readonly AudioClip clip;
        private readonly short[] pcm;
        private readonly short[] chunk;
        private readonly AudioStream stream;
        private int cursorFrame;

        public StreamVoice(AudioClip clip)
        {
            this.clip = clip;
            pcm = ToPcm16(clip.Samples);
            chunk = new short[StreamChunkFrames * clip.Channels];
            // The default applies to streams created afterwards, so it must precede
            // LoadAudioStream and match the frame count that Fill sends.
            Raylib.SetAudioStreamBufferSizeDefault(StreamChunkFrames);
            stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
            // A raylib stream has two buffers; filling both before playback leaves one in reserve
            // while the first plays.
            Fill();
            Fill();
            Raylib.PlayAudioStream(stream);
        }

        public bool Released { get; private set; }
        public float Volume { set { if (!Released) Raylib.SetAudioStreamVolume(stream, value); } }
        public float Pan { set { if (!Released) Raylib.SetAudioStreamPan(stream, ToRaylibPan(value)); } }
        public float Pitch { set { if (!Released) Raylib.SetAudioStreamPitch(stream, value); } }
        public bool IsPlaying => !Released;

        public void Feed()
        {
            if (Released) return;
            while (Raylib.IsAudioStreamProcessed(stream)) Fill();
        }

        /// <summary>
        /// Unlike a one-shot, the native stream is freed at once; the next Update removes the voice
        /// from the list.
        /// </summary>
        public void Stop()
        {
            if (Released) return;
            Released = true;
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }

        /// <summary>
        /// Copies one full chunk and wraps at the clip's end, which hides the seam. With 3000
        /// frames, the first chunk takes frames 0 to 2999, then 0 to 1095, and leaves the cursor at
        /// 1096.
        /// </summary>
        private void Fill()
        {
            int frames = clip.FrameCount;
            if (frames == 0) return;
            int channels = clip.Channels;
            for (int i = 0; i < StreamChunkFrames; i++)
            {
                for (int c = 0; c < channels; c++) chunk[i * channels + c] = pcm[cursorFrame * channels + c];
                cursorFrame = (cursorFrame + 1) % frames;
            }
            fixed (short* data = chunk) Raylib.UpdateAudioStream(stream, data, StreamChunkFrames);
        }
    }
}
