/*
 * Exercises AudioManager through its static calls inside a headless host: stored switches, mixer
 * volumes, clip lookup, and the life of playing sources. Start builds a scene with one configured
 * manager and steps it once. Preferences must therefore be written before Start, while plays and
 * deletions come after it. Time moves only when a test steps the host, which makes the callback
 * timing repeatable.
 */
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Storage;
using Sandbox.Audio;

namespace Game.Tests.Audio;

public class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a silent clip at 1000 samples per second, so the length follows from the sample count:
    /// 0.4 seconds gives 400 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    private AudioManager Start(Action<AudioManager>? configure = null)
    {
        AudioManager manager = null!;
        host.LoadScene("audio", () =>
        {
            manager = new GameObject("Audio").AddComponent<AudioManager>();
            // Runs while the scene is being built, so the clips are in place before the first
            // step.
            configure?.Invoke(manager);
        });
        host.Step();
        return manager;
    }

    [Theory]
    [InlineData(null, true, 1)]
    [InlineData(0, false, 0)]
    [InlineData(2, false, 0)] // only 1 reads as on; the stored 2 is rewritten as 0
    public void Switches_are_read_at_start_and_written_back(int? stored, bool expectedOn, int expectedStored)
    {
        // A null row writes nothing, which covers a first run: both switches then read as on and 1
        // is stored.
        if (stored is { } value)
        {
            Prefs.SetInt("Sound", value);
            Prefs.SetInt("Music", value);
        }
        Start();

        Assert.Equal(expectedOn, AudioManager.GetStateSound);
        Assert.Equal(expectedOn, AudioManager.GetStateMusic);
        // The fallback of -1 matches no expected value, so a key that was never written back fails
        // the test.
        Assert.Equal(expectedStored, Prefs.GetInt("Sound", -1));
        Assert.Equal(expectedStored, Prefs.GetInt("Music", -1));
    }

    [Fact]
    public void Switching_stores_the_value_and_moves_the_mixer_even_for_a_manager_made_on_demand()
    {
        host.LoadScene("empty", () => { });
        // Asking for the instance in an empty scene creates the manager. Its mixers must exist
        // too, since the volumes are read from them below.
        var manager = AudioManager.Instance; // no authored mixers
        host.Step();

        AudioManager.SetStateSound(false);
        AudioManager.SetStateMusic(false);
        Assert.Equal(0, Prefs.GetInt("Sound"));
        Assert.Equal(0f, manager.soundMixer!.Master.Volume);
        Assert.Equal(0f, manager.musicMixer!.Master.Volume);

        AudioManager.SetStateSound(true);
        Assert.Equal(1, Prefs.GetInt("Sound"));
        Assert.Equal(1f, manager.soundMixer.Master.Volume);
        Assert.True(AudioManager.GetStateSound);
    }

    /// <summary>
    /// The 0.4 second clip is still alive after 0.43 seconds and gone by 0.47, which puts the
    /// margin between 0.03 and 0.07. A time scale of 0 shows that the wait doesn't use scaled time.
    /// </summary>
    [Fact]
    public void A_finished_play_calls_back_and_is_removed_after_its_length_plus_margin_even_while_paused()
    {
        var manager = Start(m => m.sounds.Add(new AudioManager.Atributes { key = "TakeCurrency", clip = Clip("take", 0.4f) }));
        int finished = 0;
        Time.TimeScale = 0f;
        // Frames of 0.01 seconds are fine enough to land on either side of the removal.
        host.FrameDelta = 0.01f;

        var source = AudioManager.Play("TakeCurrency", AudioManager.EnAudioType.SOUND, false, () => finished++);
        host.StepSeconds(0.43f);
        Assert.Equal(0, finished);
        Assert.True(source.IsAlive());

        host.StepSeconds(0.04f);
        Assert.Equal(1, finished);
        Assert.False(source.IsAlive());
        Assert.Empty(manager.PlayingSources);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Deleting_all_audio_cuts_music_and_cancels_pending_callbacks()
    {
        Start(m =>
        {
            m.sounds.Add(new AudioManager.Atributes { key = "Level", clip = Clip("level", 5f) });
            m.sounds.Add(new AudioManager.Atributes { key = "AddCurrency", clip = Clip("add", 0.3f) });
        });
        int finished = 0;
        var music = AudioManager.Play("Level", AudioManager.EnAudioType.MUSIC, true);
        AudioManager.Play("AddCurrency", AudioManager.EnAudioType.SOUND, false, () => finished++);

        AudioManager.DeleteAllAudio();
        // One second outlasts the 0.3 second sound, so its callback would have fired had it not
        // been cancelled. The music is looped and 5 seconds long, so it can't have ended by
        // itself.
        host.StepSeconds(1f);

        Assert.False(music.IsAlive());
        Assert.False(AudioManager.IsPlay("Level"));
        Assert.Equal(0, finished);
    }

    /// <summary>
    /// "Hit1" could also mean clip 1 of group "Hit", yet the exact sound wins. "Hit0" falls through
    /// to the group's first clip, and "Hit2" is past its two clips, so it gives null.
    /// </summary>
    [Fact]
    public void Clip_lookup_prefers_the_sound_list_over_group_keys_and_unknown_keys_play_nothing()
    {
        var exact = Clip("exact", 0.1f);
        var manager = Start(m =>
        {
            m.sounds.Add(new AudioManager.Atributes { key = "Hit1", clip = exact });
            m.groups.Add(new AudioManager.SoundsGroup { key = "Hit", clips = { Clip("a", 0.1f), Clip("b", 0.1f) } });
            m.tapButtonBack = Clip("back", 0.1f);
        });

        Assert.Same(exact, manager.GetClip("Hit1"));
        Assert.Equal("a", manager.GetClip("Hit0")!.Name);
        Assert.Null(manager.GetClip("Hit2"));
        Assert.Null(AudioManager.Play("Nothing", AudioManager.EnAudioType.SOUND, false));

        AudioManager.PlayDefault("TapButtonBack");
        AudioManager.PlayDefault("Unknown");
        // Only the back-button sound has started a source; the two unknown names add none.
        Assert.Single(manager.PlayingSources);
    }
}
