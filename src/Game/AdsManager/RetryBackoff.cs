/// <summary>
/// Delays between attempts of a failing ad load: 3 s, then doubling, never more than a minute;
/// back to 3 s once a load succeeds. Keeps a dead network from being asked every few seconds.
/// </summary>
public sealed class RetryBackoff
{
    public const float FirstDelay = 3f;
    public const float MaxDelay = 60f;

    private float next = FirstDelay;

    /// <summary>The delay before the next attempt; the one after it is twice as long, up to <see cref="MaxDelay"/>.</summary>
    public float NextDelay()
    {
        float delay = next;
        next = Math.Min(MaxDelay, next * 2f);
        return delay;
    }

    public void Reset() => next = FirstDelay;
}
