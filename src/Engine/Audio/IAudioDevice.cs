namespace Engine.Audio;

/// <summary>The sound output: starts voices and keeps them fed.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Whether sound reaches a speaker (false for the silent device).</summary>
    bool IsAudible { get; }

    /// <param name="pitch">Playback speed, 1 as recorded; 2 plays an octave up in half the time.</param>
    IAudioVoice Play(AudioClip clip, bool loop, float volume, float pan, float pitch);

    /// <summary>Called every frame with the real seconds since the last call.</summary>
    void Update(float realDeltaTime);
}
