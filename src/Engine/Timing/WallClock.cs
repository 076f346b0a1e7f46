namespace Engine;

/// <summary>
/// The date and time of the player's device, for rules judged on the calendar (one daily reward
/// per day). Game code reads it here rather than from the system, so a test sets the date by
/// giving <see cref="Provider"/> a clock of its own; each world starts with the system's clock.
/// </summary>
public static class WallClock
{
    private static TimeProvider provider = TimeProvider.System;

    static WallClock() => WorldStatics.ResetOnWorldEnd(() => provider = TimeProvider.System);

    /// <summary>The clock read; setting none restores the system's.</summary>
    public static TimeProvider Provider
    {
        get => provider;
        set => provider = value ?? TimeProvider.System;
    }

    /// <summary>The local date and time now.</summary>
    public static DateTime LocalNow => provider.GetLocalNow().DateTime;

    /// <summary>The local calendar date now.</summary>
    public static DateOnly LocalToday => DateOnly.FromDateTime(LocalNow);
}
