/*
 * Turns a key into a playing audio source and keeps track of it until removal. The static methods
 * forward to the instance, where PlayLocal finds the clip, ClipToSource prepares a source and
 * Start lists it, plays it and schedules its removal. Every removal goes through DeleteLocal,
 * which acts only on sources in playingSources. OnCreate must have loaded the mixers, snapshots
 * and stored switches before OnStart applies them. The switches change only mixer snapshots, so
 * sources keep running while muted.
 */
using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Storage;

namespace Sandbox.Audio;

/// <summary>
/// Plays the game's interface sounds, coin sounds and music by key and holds the sound and music
/// switches ("Sound", "Music" in the preference store, 1 on, 0 off). Each play gets its own audio
/// source on the manager, routed to the sound or music mixer, and removed a clip's length plus
/// 0.05 s of real time later (looping plays stay until removed). The switches move the mixers to
/// their "Default" or "Mute" snapshots. The static operations work on the singleton instance.
/// </summary>
public class AudioManager : Singleton<AudioManager>
{
    /// <summary>
    /// These three keys belong to PlayDefault and map to the clip fields below, not to the sound
    /// list or the groups.
    /// </summary>
    public const string TAP_BUTTON = "TapButton";
    public const string TAP_BUTTON_BACK = "TapButtonBack";
    public const string ACTION_NOT_POSSIBLE = "ActionNotPossible";

    public const string SoundKey = "Sound";
    public const string MusicKey = "Music";

    /// <summary>Real seconds a finished one-shot's source lingers before removal.</summary>
    private const float RemovalMargin = 0.05f;

    /// <summary>
    /// Chooses the mixer a play is routed to, and with it the switch that mutes it.
    /// </summary>
    public enum EnAudioType
    {
        SOUND = 0,
        MUSIC = 1,
    }

    public sealed class Atributes
    {
        public string key = "";
        public AudioClip? clip;
    }

    /// <summary>
    /// A clip here is addressed by the group key plus its zero-based index: with the key "step" and
    /// three clips, the keys are "step0", "step1" and "step2".
    /// </summary>
    public sealed class SoundsGroup
    {
        public string key = "";
        public List<AudioClip> clips = new();
    }

    public sealed class AudioPair(string key, AudioSource source)
    {
        public string key = key;
        public AudioSource source = source;
        /// <summary>
        /// The pending timed removal; null for looping plays, which have none.
        /// </summary>
        internal Routine? removal;
    }

    public bool isDebug;
    public AudioMixer? soundMixer;
    public AudioMixer? musicMixer;
    public List<Atributes> sounds = new();
    public List<SoundsGroup> groups = new();
    public AudioClip? tapButton;
    public AudioClip? tapButtonBack;
    public AudioClip? actionNotPossible;

    private AudioMixerSnapshot? defaultSoundSnapshot;
    private AudioMixerSnapshot? muteSoundSnapshot;
    private AudioMixerSnapshot? defaultMusicSnapshot;
    private AudioMixerSnapshot? muteMusicSnapshot;
    /// <summary>
    /// Start adds an entry and DeleteLocal takes it out; a source that is not listed here is not
    /// the manager's to remove.
    /// </summary>
    private readonly List<AudioPair> playingSources = new();
    private readonly Queue<AudioSource> poolEmptyAudioSources = new();
    private bool soundState;
    private bool musicState;
    /// <summary>
    /// Stays false when SetDontDestroy refuses this object, so that OnStart then writes no
    /// preferences and touches no mixer.
    /// </summary>
    private bool initialised;

    public static bool GetStateSound => Instance.soundState;
    public static bool GetStateMusic => Instance.musicState;

    public static void SetStateSound(bool state) => Instance.SetStateSoundLocal(state);
    public static void SetStateMusic(bool state) => Instance.SetStateMusicLocal(state);

    public static AudioSource? Play(string key, EnAudioType type, bool isLoop, Action? funcAfterFinish = null) =>
        Instance.PlayLocal(key, null, type, isLoop, funcAfterFinish);

    public static AudioSource? Play(string key, GameObject spatialObject, EnAudioType type, bool isLoop, Action? funcAfterFinish = null) =>
        Instance.PlayLocal(key, spatialObject, type, isLoop, funcAfterFinish);

    public static AudioSource? PlayRandom(string keyGroup, EnAudioType type, bool isLoop, Action? funcAfterFinish = null) =>
        Instance.PlayRandomLocal(keyGroup, null, type, isLoop, funcAfterFinish);

    public static AudioSource? PlayRandom(string keyGroup, GameObject spatialObject, EnAudioType type, bool isLoop, Action? funcAfterFinish = null) =>
        Instance.PlayRandomLocal(keyGroup, spatialObject, type, isLoop, funcAfterFinish);

    public static void PlayDefault(string key) => Instance.PlayDefaultLocal(key);

    public static void DeleteAudio(string key) => Instance.DeleteAudioLocal(key);

    public static void DeleteAllAudio() => Instance.DeleteAllAudioLocal();

    public static void Delete(AudioSource source) => Instance.DeleteLocal(source);

    public static bool IsPlay(string key) => Instance.IsPlayLocal(key);

    /// <summary>The clip of a key: an exact entry of the sound list first, then a group key followed by an index.</summary>
    public AudioClip? GetClip(string key)
    {
        // A matching entry ends the search even if its clip is null; the groups are then not
        // tried.
        foreach (var entry in sounds)
            if (entry.key == key) return entry.clip;
        // Joined keys can coincide: group "a" at index 10 and group "a1" at index 0 both give
        // "a10", and the group earlier in the list wins.
        foreach (var group in groups)
            for (int i = 0; i < group.clips.Count; i++)
                if (group.key + i == key) return group.clips[i];
        return null;
    }

    protected override void OnCreate()
    {
        if (!SetDontDestroy()) return;
        Initialise();
    }

    protected override void OnStart()
    {
        if (!initialised) return;
        // Applies the values read in Initialise to the mixers. It also writes them back, so after
        // the first start both preferences exist.
        SetStateSoundLocal(soundState);
        SetStateMusicLocal(musicState);
    }

    private void Initialise()
    {
        initialised = true;
        // A manager made by the singleton accessor comes without authored mixers; give it working ones.
        soundMixer ??= CreateDefaultMixer("Sound");
        musicMixer ??= CreateDefaultMixer("Music");
        // An authored mixer may lack either snapshot; the null is kept here and reported by
        // ApplySnapshot when the switch is used.
        defaultSoundSnapshot = soundMixer.FindSnapshot("Default");
        muteSoundSnapshot = soundMixer.FindSnapshot("Mute");
        defaultMusicSnapshot = musicMixer.FindSnapshot("Default");
        muteMusicSnapshot = musicMixer.FindSnapshot("Mute");
        // A missing preference counts as on; a stored value other than 1 counts as off.
        soundState = Prefs.GetInt(SoundKey, 1) == 1;
        musicState = Prefs.GetInt(MusicKey, 1) == 1;
    }

    /// <summary>A mixer with a "Master" group and "Default" (full) and "Mute" (silent) snapshots.</summary>
    public static AudioMixer CreateDefaultMixer(string name)
    {
        var mixer = new AudioMixer(name);
        mixer.AddSnapshot("Default").SetVolume(AudioMixer.MasterGroupName, 1f);
        mixer.AddSnapshot("Mute").SetVolume(AudioMixer.MasterGroupName, 0f);
        return mixer;
    }

    private void SetStateSoundLocal(bool state)
    {
        // The field and the preference are updated even if the mixer has no matching snapshot, so
        // the choice survives to the next run.
        soundState = state;
        Prefs.SetInt(SoundKey, state ? 1 : 0);
        ApplySnapshot(state ? defaultSoundSnapshot : muteSoundSnapshot, "sound");
    }

    private void SetStateMusicLocal(bool state)
    {
        musicState = state;
        Prefs.SetInt(MusicKey, state ? 1 : 0);
        ApplySnapshot(state ? defaultMusicSnapshot : muteMusicSnapshot, "music");
    }

    private static void ApplySnapshot(AudioMixerSnapshot? snapshot, string what)
    {
        if (snapshot is null)
        {
            Log.Warning($"AudioManager: the {what} mixer has no \"Default\" or \"Mute\" snapshot; the switch is stored but not heard.");
            return;
        }
        // A transition time of zero makes the switch take effect without a fade.
        snapshot.TransitionTo(0f);
    }

    private AudioSource? PlayRandomLocal(string keyGroup, GameObject? spatialObject, EnAudioType type, bool isLoop, Action? funcAfterFinish)
    {
        int size = GetGroupSize(keyGroup);
        // An empty or unknown group gives index 0, so Next is not called with zero.
        int index = size > 0 ? GameRuntime.Current.Random.Next(size) : 0;
        // The joined key goes through the normal lookup: a draw of 2 in group "step" plays
        // "step2", and an entry of that name in the sound list takes precedence over the group's
        // clip. If nothing matches, the result is null.
        return PlayLocal(keyGroup + index, spatialObject, type, isLoop, funcAfterFinish);
    }

    private int GetGroupSize(string keyGroup) => groups.FirstOrDefault(g => g.key == keyGroup)?.clips.Count ?? 0;

    private AudioSource? PlayLocal(string key, GameObject? spatialObject, EnAudioType type, bool isLoop, Action? funcAfterFinish)
    {
        var clip = GetClip(key);
        // An unknown key is silent: no source is made, the caller gets null and funcAfterFinish
        // does not run.
        if (clip is null) return null;
        var source = ClipToSource(clip, spatialObject, type, isLoop);
        return Start(key, source, isLoop, funcAfterFinish);
    }

    private AudioSource Start(string key, AudioSource source, bool isLoop, Action? funcAfterFinish)
    {
        var pair = new AudioPair(key, source);
        // Listed before anything else, because DeleteLocal ignores sources it cannot find in the
        // list.
        playingSources.Add(pair);
        source.Play();
        if (isDebug) Log.Info("Play " + key);
        // Only a one-shot gets a timer: a clip of 2 s is removed after 2.05 s. A looping play
        // stays until it is deleted, and its funcAfterFinish is not called.
        if (!isLoop && source.Clip is { } clip)
            pair.removal = StartCoroutine(InvokeLocal(() =>
            {
                // Runs before the removal, so the source is still listed and present during the
                // callback.
                funcAfterFinish?.Invoke();
                DeleteLocal(source);
            }, clip.Length + RemovalMargin));
        return source;
    }

    private AudioSource ClipToSource(AudioClip clip, GameObject? spatialObject, EnAudioType type, bool isLoop)
    {
        AudioSource source;
        // A play without a spatial object uses a source on the manager itself; otherwise the
        // source is added to the given object, so that the sound comes from its position.
        if (spatialObject is null) source = poolEmptyAudioSources.Count > 0 ? poolEmptyAudioSources.Dequeue() : GameObject.AddComponent<AudioSource>();
        else source = spatialObject.AddComponent<AudioSource>();
        var mixer = type == EnAudioType.MUSIC ? musicMixer : soundMixer;
        // Null when there is no mixer or it has no master group; the source then has no output
        // group and the switches do not reach it.
        source.OutputGroup = mixer?.FindMatchingGroups(AudioMixer.MasterGroupName).FirstOrDefault();
        source.Clip = clip;
        source.Loop = isLoop;
        // 0 plays the clip flat, the same everywhere; 1 makes it fully positional.
        source.SpatialBlend = spatialObject is null ? 0f : 1f;
        return source;
    }

    private AudioClip? GetClipDefault(string key) => key switch
    {
        TAP_BUTTON => tapButton,
        TAP_BUTTON_BACK => tapButtonBack,
        ACTION_NOT_POSSIBLE => actionNotPossible,
        _ => null,
    };

    private void PlayDefaultLocal(string key)
    {
        var clip = GetClipDefault(key);
        // A key other than the three constants, or a clip that was not assigned, plays nothing.
        if (clip is null) return;
        Start(key, ClipToSource(clip, null, EnAudioType.SOUND, false), false, null);
    }

    private void DeleteLocal(AudioSource source)
    {
        int index = playingSources.FindIndex(p => p.source == source);
        // Makes a second deletion of the same source harmless and leaves sources started elsewhere
        // alone.
        if (index < 0) return;
        var pair = playingSources[index];
        // The play is over: its completion callback must not run after the sound was cut.
        if (pair.removal is not null) StopCoroutine(pair.removal);
        // Taken off the list before it is destroyed, so PlayingSources does not offer a source
        // that is going away.
        playingSources.RemoveAt(index);
        source.Stop();
        Destroy(source);
    }

    private void DeleteAudioLocal(string key)
    {
        // Matching is by clip, not by key: if two keys share a clip, deleting one also stops plays
        // started under the other.
        var clip = GetClip(key);
        foreach (var source in GameObject.GetComponents<AudioSource>())
            if (source.Clip == clip) DeleteLocal(source);
    }

    private void DeleteAllAudioLocal()
    {
        // Covers the sources on the manager's own object; a play on a spatial object ends through
        // Delete or its own timer.
        foreach (var source in GameObject.GetComponents<AudioSource>()) DeleteLocal(source);
    }

    private bool IsPlayLocal(string key)
    {
        var clip = GetClip(key);
        // True while a source with this clip exists, so a finished one-shot still counts during
        // its 0.05 s margin. Sources already marked destroyed are skipped, so a sound that was
        // just cut does not count.
        return GameObject.GetComponents<AudioSource>().Any(s => !s.IsDestroyed && s.Clip == clip);
    }

    /// <summary>The sources the manager started and has not removed yet.</summary>
    public IReadOnlyList<AudioPair> PlayingSources => playingSources;

    private static IEnumerator InvokeLocal(Action? func, float time)
    {
        // Waits in real time, so a paused or slowed game does not delay the callback and the
        // removal.
        yield return new WaitForSecondsRealtime(time);
        func?.Invoke();
    }
}
