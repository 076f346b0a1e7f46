/*
 * Tests audio sources and the mixer without real sound. Timing tests use the headless host's own
 * audio, where a voice lasts as long as its clip would, while tests on voice count and pitch use
 * RecordedSource to put in a recording device. That device lists its voices in starting order, and
 * they end only when stopped, so the tests can see which ones the audio code stopped. The mixer
 * test needs no host steps and advances time by hand.
 */
using Engine;
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class AudioTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Silent_voices_keep_their_clip_length_and_one_shots_overlap()
    {
        AudioSource source = null!;
        // The source is created inside the load callback, so the variable holds it only after
        // LoadScene has run.
        host.LoadScene("audio", () => source = new GameObject("speaker").AddComponent<AudioSource>());
        var clip = new AudioClip("beep", new float[22050], 44100); // 0.5 s
        source.Clip = clip;
        source.Play();
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);

        host.StepSeconds(0.4f);
        Assert.True(source.IsPlaying);
        // This makes 0.6 s in all, past the clip's 0.5 s; the one-shots started on top must not
        // prolong it.
        host.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Snapshots_set_group_volumes_at_once_or_over_real_time()
    {
        var mixer = new AudioMixer("Sound");
        mixer.AddSnapshot("Default");
        mixer.AddSnapshot("Mute").SetVolume("Master", 0f);

        // A transition of zero seconds takes effect in the call itself, with no Advance.
        mixer.FindSnapshot("Mute")!.TransitionTo(0f);
        Assert.Equal(0f, mixer.Master.Volume);

        mixer.FindSnapshot("Default")!.TransitionTo(1f);
        mixer.Advance(0.5f);
        Assert.Equal(0.5f, mixer.Master.Volume, 3);
        // The total of 1.1 s passes the end of the 1 s transition, and the volume must stop at
        // exactly 1.
        mixer.Advance(0.6f);
        Assert.Equal(1f, mixer.Master.Volume);
        Assert.Same(mixer.Master, mixer.FindMatchingGroups("Master")[0]);
    }

    /// <summary>A device that remembers every voice it started; a voice sounds until stopped.</summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<(AudioClip Clip, RecordedVoice Voice)> Started = new();
        public bool IsAudible => true;

        public IAudioVoice Play(AudioClip clip, bool loop, float volume, float pan, float pitch)
        {
            var voice = new RecordedVoice { Pitch = pitch };
            // Voices are added in starting order, which lets a test take the newest ones from the
            // end of the list.
            Started.Add((clip, voice));
            return voice;
        }

        public void Update(float realDeltaTime) { }
        public void Dispose() { }

        public int Sounding(AudioClip clip) => Started.Count(s => s.Clip == clip && s.Voice.IsPlaying);
    }

    private sealed class RecordedVoice : IAudioVoice
    {
        public float Volume { set { } }
        public float Pan { set { } }
        public float Pitch { get; set; }
        /// <summary>
        /// Only Stop clears this, so time passing never ends a recorded voice.
        /// </summary>
        public bool IsPlaying { get; private set; } = true;
        public void Stop() => IsPlaying = false;
    }

    private (AudioSource, RecordingDevice) RecordedSource()
    {
        // The system is added before the scene loads, so the source created there plays through
        // the recording device.
        var device = host.Runtime.AddSystem(new AudioSystem(new RecordingDevice())).Device;
        AudioSource source = null!;
        host.LoadScene("audio", () => source = new GameObject("speaker").AddComponent<AudioSource>());
        return (source, (RecordingDevice)device);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 8)]
    [InlineData(9, 8)]
    [InlineData(100, 8)]
    public void Rapid_one_shots_of_a_clip_keep_the_newest_voices_within_the_limit(int shots, int sounding)
    {
        var (source, device) = RecordedSource();
        var shot = new AudioClip("shot", new float[4410]);
        var other = new AudioClip("shell", new float[4410]);
        // Started first and so the oldest voice of all, this one must still sound at the end,
        // which shows that the limit is counted per clip.
        source.PlayOneShot(other);
        for (int i = 0; i < shots; i++) source.PlayOneShot(shot);
        host.Step();

        Assert.Equal(sounding, device.Sounding(shot));
        // With 9 shots and a limit of 8 the first voice is the one stopped, and the last 8 in the
        // list still sound.
        Assert.All(device.Started.Where(s => s.Clip == shot).TakeLast(sounding), s => Assert.True(s.Voice.IsPlaying));
        Assert.Equal(1, device.Sounding(other));
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 2f)]
    [InlineData(1.5f, 0.5f, 0.75f)]
    [InlineData(3f, 3f, AudioSource.MaxPitch)]
    [InlineData(0f, 1f, AudioSource.MinPitch)]
    public void A_voice_plays_at_the_source_pitch_times_the_shot_pitch(float sourcePitch, float shotPitch, float voicePitch)
    {
        var (source, device) = RecordedSource();
        var clip = new AudioClip("shot", new float[4410]);
        source.Pitch = sourcePitch;
        source.Clip = clip;
        source.Play();
        source.PlayOneShot(clip, 1f, shotPitch);

        // Play uses the source pitch alone and the one-shot uses the product, each clamped to the
        // allowed range: 1.5 x 0.5 gives 0.75, while 3 x 3 = 9 is cut to the maximum.
        Assert.Equal(new[] { Math.Clamp(sourcePitch, AudioSource.MinPitch, AudioSource.MaxPitch), voicePitch }, device.Started.Select(s => s.Voice.Pitch));

        // Voices already sounding follow a change of the source pitch at the next step, and the
        // one-shot keeps its own factor: with 0.5 it goes from 0.75 to 0.5.
        source.Pitch = 1f;
        host.Step();
        Assert.Equal(new[] { 1f, Math.Clamp(shotPitch, AudioSource.MinPitch, AudioSource.MaxPitch) }, device.Started.Select(s => s.Voice.Pitch));
    }

    [Fact]
    public void A_silent_voice_at_double_pitch_ends_in_half_its_length()
    {
        AudioSource source = null!;
        host.LoadScene("audio", () => source = new GameObject("speaker").AddComponent<AudioSource>());
        source.Clip = new AudioClip("beep", new float[22050], 44100); // 0.5 s
        source.Pitch = 2f;
        source.Play();

        // At double pitch the 0.5 s clip lasts 0.25 s, so it still plays at 0.2 s and has ended by
        // 0.3 s.
        host.StepSeconds(0.2f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }
}
