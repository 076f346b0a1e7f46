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
        host.LoadScene("audio", () => source = new GameObject("speaker").AddComponent<AudioSource>());
        var clip = new AudioClip("beep", new float[22050], 44100); // 0.5 s
        source.Clip = clip;
        source.Play();
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);

        host.StepSeconds(0.4f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Snapshots_set_group_volumes_at_once_or_over_real_time()
    {
        var mixer = new AudioMixer("Sound");
        mixer.AddSnapshot("Default");
        mixer.AddSnapshot("Mute").SetVolume("Master", 0f);

        mixer.FindSnapshot("Mute")!.TransitionTo(0f);
        Assert.Equal(0f, mixer.Master.Volume);

        mixer.FindSnapshot("Default")!.TransitionTo(1f);
        mixer.Advance(0.5f);
        Assert.Equal(0.5f, mixer.Master.Volume, 3);
        mixer.Advance(0.6f);
        Assert.Equal(1f, mixer.Master.Volume);
        Assert.Same(mixer.Master, mixer.FindMatchingGroups("Master")[0]);
    }
}
