namespace Engine.Animation;

/// <summary>
/// What one layer of one animator is doing: its current state and time, and during a cross-fade
/// the state fading in, the fade's progress and, when a fade interrupted another, the pose it
/// fades from.
/// </summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
        Current = layer.DefaultState is null ? null : layer.FindState(layer.DefaultState);
    }

    public AnimatorLayer Layer { get; }
    public float Weight;
    public AnimatorState? Current;
    public float CurrentTime; // seconds into the current state, unwrapped
    public AnimatorState? Next;
    public float NextTime;
    public float FadeElapsed;
    public float FadeDuration;
    public bool FromSnapshot;

    // Pose buffers, sized when the animator binds to its bones.
    public float[] Source = Array.Empty<float>();
    public bool[] SourceHas = Array.Empty<bool>();
    public float[] Target = Array.Empty<float>();
    public bool[] TargetHas = Array.Empty<bool>();
    public float[] Output = Array.Empty<float>();
    public bool[] OutputHas = Array.Empty<bool>();
    public float[] Snapshot = Array.Empty<float>();
    public bool[] SnapshotHas = Array.Empty<bool>();

    public float FadeWeight => FadeDuration <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);

    public void Allocate(int channels)
    {
        Source = new float[channels];
        SourceHas = new bool[channels];
        Target = new float[channels];
        TargetHas = new bool[channels];
        Output = new float[channels];
        OutputHas = new bool[channels];
        Snapshot = new float[channels];
        SnapshotHas = new bool[channels];
        FromSnapshot = false;
    }
}
