using Engine.Rendering;

namespace Engine.Audio;

/// <summary>
/// Plays clips: one clip with <see cref="Play"/> (looping or not), overlapping one-shots with
/// <see cref="PlayOneShot"/> (up to <see cref="AudioSystem.MaxVoicesPerClip"/> voices of a clip at
/// once). Its volume is its own times its output group's; its pitch is its own, times a one-shot's
/// own; a spatial source (blend towards 1) fades and pans with its distance from the viewing
/// camera. Destroying the source stops what it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>Distance in world units at which a fully spatial source falls silent.</summary>
    public const float SpatialRange = 30f;

    /// <summary>The pitch a voice is held within, whatever a source and a one-shot ask for.</summary>
    public const float MinPitch = 0.1f, MaxPitch = 4f;

    private readonly List<(IAudioVoice Voice, float Scale, float PitchScale)> oneShots = new();
    private IAudioVoice? voice;
    private AudioMixerGroup? outputGroup;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }

    /// <summary>Playback speed of everything this source plays, 1 as recorded; a change reaches sounding voices at the next frame.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>0 flat (heard everywhere alike) .. 1 fully placed in the world.</summary>
    public float SpatialBlend { get; set; }

    public bool PlayOnStart { get; set; }

    public AudioMixerGroup? OutputGroup
    {
        get => outputGroup;
        set
        {
            outputGroup = value;
            if (value is not null && GameRuntime.IsRunning) AudioSystem.Current.Register(this);
        }
    }

    /// <summary>The main clip is sounding (one-shots not counted).</summary>
    public bool IsPlaying => voice?.IsPlaying ?? false;

    public void Play()
    {
        StopMain();
        if (Clip is null) return;
        var system = AudioSystem.Current;
        system.Register(this);
        var (volume, pan) = Mix(1f);
        voice = system.Start(Clip, Loop, volume, pan, PitchOf(1f));
    }

    /// <param name="pitchScale">This shot's pitch, times the source's (a shot of a varied pitch sounds less repeated).</param>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f, float pitchScale = 1f)
    {
        var system = AudioSystem.Current;
        system.Register(this);
        var (volume, pan) = Mix(volumeScale);
        oneShots.Add((system.Start(clip, false, volume, pan, PitchOf(pitchScale)), volumeScale, pitchScale));
    }

    public void Stop()
    {
        StopMain();
        foreach (var (shot, _, _) in oneShots) shot.Stop();
        oneShots.Clear();
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDestroy()
    {
        Stop();
        if (GameRuntime.IsRunning) GameRuntime.Current.GetSystem<AudioSystem>()?.Unregister(this);
    }

    internal void Refresh()
    {
        if (IsDestroyed) return;
        oneShots.RemoveAll(s => !s.Voice.IsPlaying);
        if (voice is not null)
        {
            var (volume, pan) = Mix(1f);
            voice.Volume = volume;
            voice.Pan = pan;
            voice.Pitch = PitchOf(1f);
        }
        foreach (var (shot, scale, pitchScale) in oneShots)
        {
            var (volume, pan) = Mix(scale);
            shot.Volume = volume;
            shot.Pan = pan;
            shot.Pitch = PitchOf(pitchScale);
        }
    }

    private void StopMain()
    {
        voice?.Stop();
        voice = null;
    }

    private float PitchOf(float scale) => Math.Clamp(Pitch * scale, MinPitch, MaxPitch);

    private (float Volume, float Pan) Mix(float scale)
    {
        if (Mute) return (0f, 0f);
        float volume = Math.Clamp(Volume * scale, 0f, 1f) * (outputGroup?.EffectiveVolume ?? 1f);
        float pan = 0f;
        float blend = Math.Clamp(SpatialBlend, 0f, 1f);
        if (blend > 0f && Camera.Viewing is { } camera)
        {
            var offset = new Vector2(Transform.Position.X - camera.Transform.Position.X, Transform.Position.Y - camera.Transform.Position.Y);
            float falloff = Math.Clamp(1f - offset.Length() / SpatialRange, 0f, 1f);
            volume *= 1f - blend + blend * falloff;
            pan = blend * Math.Clamp(offset.X / (camera.OrthographicSize * camera.Aspect), -1f, 1f);
        }
        return (volume, pan);
    }
}
