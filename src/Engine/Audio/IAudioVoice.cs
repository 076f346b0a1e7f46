namespace Engine.Audio;

/// <summary>One clip playing on the audio device.</summary>
public interface IAudioVoice
{
    /// <summary>0..1.</summary>
    float Volume { set; }

    /// <summary>-1 left .. 1 right.</summary>
    float Pan { set; }

    /// <summary>Playback speed, 1 as recorded.</summary>
    float Pitch { set; }

    /// <summary>Still sounding: a one-shot stops by itself at its end, a loop only when stopped.</summary>
    bool IsPlaying { get; }

    void Stop();
}
