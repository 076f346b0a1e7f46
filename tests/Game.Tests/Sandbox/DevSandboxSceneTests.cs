using Content.Scenes.DevSandbox;
using Content.Setup;
using Engine.Physics;

namespace Game.Tests.Sandbox;

public sealed class DevSandboxSceneTests : DevSandboxMap
{
    [Fact]
    public void Empty_cars_pass_bodies_only_while_the_map_is_loaded_also_across_a_reload_of_it()
    {
        Assert.True(Physics2D.GetIgnoreLayerCollision(GameLayers.Vehicle, GameLayers.CharacterParts));

        // Built while the old map still plays, the new one must not have its rule undone by the old one's end.
        var reload = Host.Runtime.Scenes.LoadSceneAsync(DevSandboxScene.SceneName);
        Host.Step(3);
        Assert.True(reload.IsDone);
        Assert.True(Physics2D.GetIgnoreLayerCollision(GameLayers.Vehicle, GameLayers.CharacterParts));

        Host.Runtime.Scenes.LoadScene(EmptyScene);
        Host.Step();
        Assert.False(Physics2D.GetIgnoreLayerCollision(GameLayers.Vehicle, GameLayers.CharacterParts));
    }
}
