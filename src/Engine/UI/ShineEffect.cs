using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// A shine on a UI element that draws the eye: while playing, the element swells and settles
/// again, for ever; stopping puts it back to its resting scale at once.
/// </summary>
public sealed class ShineEffect : Behaviour
{
    /// <summary>Scale at the top of a swell.</summary>
    public float peakScale = 1.08f;

    /// <summary>Seconds from rest to the top of a swell.</summary>
    public float halfPeriod = 0.6f;

    private Tween? tween;
    private Vector3 restScale = Vector3.One;

    public bool IsPlaying => tween is { IsActive: true };

    protected internal override void OnCreate() => restScale = Transform.LocalScale;

    public void Play()
    {
        Stop();
        tween = Transform.ScaleTo(restScale * peakScale, halfPeriod).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(GameObject);
    }

    public void Stop()
    {
        tween?.Kill();
        tween = null;
        Transform.LocalScale = restScale;
    }
}
