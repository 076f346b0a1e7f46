using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>A busy X server can drop a connection: opening the display tries again before giving up.</summary>
public class DisplayConnectionTests
{
    [Theory]
    [InlineData(0, 20, true, 1)]
    [InlineData(1, 20, true, 2)]
    [InlineData(19, 20, true, 20)]
    [InlineData(20, 20, false, 20)]
    [InlineData(int.MaxValue, 3, false, 3)]
    public void A_dropped_connection_is_tried_again_up_to_the_limit(int drops, int attempts, bool connects, int opens)
    {
        int tries = 0;
        int pauses = 0;
        IntPtr connection = DisplayCheck.Connect(() => ++tries > drops ? new IntPtr(42) : IntPtr.Zero, attempts, () => pauses++);

        Assert.Equal(connects, connection != IntPtr.Zero);
        Assert.Equal(opens, tries);
        Assert.Equal(opens - 1, pauses);
    }
}
