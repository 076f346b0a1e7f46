using Content.Scenes.Campaign;
using Engine;
using Engine.Physics;
using Sandbox.Traps;

namespace Game.Tests.Campaign;

/// <summary>What each campaign level lays out stands where its course puts it.</summary>
public sealed class LevelLayoutTests : LevelPlay
{
    [Theory]
    [InlineData(MeadowLevel.Key)]
    [InlineData(QuarryLevel.Key)]
    [InlineData(RooftopsLevel.Key)]
    [InlineData(FactoryLevel.Key)]
    public void Every_spike_strip_lies_on_the_floor_of_a_pit(string key)
    {
        OpenLevel(key);
        int ground = LayerMask.GetMask("Ground");
        var spikes = EngineObject.FindAllOfType<Trap>().Where(trap => trap.GameObject.Name == "Spikes").ToList();
        Assert.NotEmpty(spikes);
        foreach (var strip in spikes)
        {
            // Just over the strip: open sky above, the pit's walls on both sides.
            var over = strip.Transform.Position.ToVector2() + new Vector2(0f, 0.8f);
            bool open = !Physics2D.Raycast(over, Vector2.UnitY, 1.5f, ground);
            bool walls = Physics2D.Raycast(over, -Vector2.UnitX, 3f, ground) && Physics2D.Raycast(over, Vector2.UnitX, 3f, ground);
            Assert.True(open && walls, $"the spikes at {strip.Transform.Position} are not in a pit (open above: {open}, walls: {walls})");
        }
    }
}
