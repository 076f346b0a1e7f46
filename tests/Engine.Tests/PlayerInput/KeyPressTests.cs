using Engine.Hosting;
using Engine.Input;
using KeyInput = Engine.Input.Input;

namespace Engine.Tests.PlayerInput;

/// <summary>Presses the device saw between two frames, however short, each count once.</summary>
public sealed class KeyPressTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScriptedInputDevice device;

    public KeyPressTests()
    {
        device = host.UseScriptedInput();
        host.Runtime.RequireSystem<InputSystem>().BindButton("Jump", Key.Space);
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<string, string> Cases => new()
    {
        // what the hand does before each frame ("d" down, "u" up, "." nothing), what each frame reads
        // (d: GetKeyDown, h: GetKey, u: GetKeyUp, j: GetButtonDown("Jump"), -: none of them)
        { "d . u .", "dhj h u -" },
        { "du .", "dhj u" },
        { "d ud u", "dhj dhj u" },
        { "du du", "dhj dhj" },
        { ". .", "- -" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_press_reads_down_once_and_every_down_has_its_up(string hand, string reads)
    {
        var seen = new List<string>();
        foreach (var frame in hand.Split(' '))
        {
            foreach (char action in frame)
            {
                if (action == 'd') device.KeyDown(Key.Space);
                else if (action == 'u') device.KeyUp(Key.Space);
            }
            host.Step();
            string read = (KeyInput.GetKeyDown(Key.Space) ? "d" : "") + (KeyInput.GetKey(Key.Space) ? "h" : "")
                + (KeyInput.GetKeyUp(Key.Space) ? "u" : "") + (KeyInput.GetButtonDown("Jump") ? "j" : "");
            seen.Add(read.Length == 0 ? "-" : read);
        }

        Assert.Equal(reads, string.Join(" ", seen));
    }
}
