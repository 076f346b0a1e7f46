using Content.Characters;
using Content.Data;
using Content.Props;
using Content.Scenes.TestMap;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Sandbox.Character;
using Sandbox.Player;

namespace Content.Scenes.Levels;

/// <summary>
/// Stand-in for the campaign's levels until they land: each campaign key opens the developer test
/// map with the level screens over it, spikes a few steps to the left of the start (where the
/// player can die), a finish flag beyond the far ramp, and a respawn at the start. It has no
/// checkpoints, limes or enemies of its own.
/// </summary>
public static class StandInLevelScene
{
    public const float FinishX = 55f;
    public const float SpikesX = -7f;

    public static void Register(SceneManager scenes)
    {
        foreach (string key in CampaignLevels.Keys) scenes.Register(key, Build);
    }

    public static void Build()
    {
        TestMapScene.Build();
        LevelProps.Spikes(new Vector2(SpikesX, 0f));
        Flag(FinishX);
        new GameObject("Finish").AddComponent<FinishZoneStandIn>().finishX = FinishX;
        new GameObject("Respawner").AddComponent<PlayerRespawner>().respawnAction = _ => SpawnPlayer();
        LevelScreensBuilder.Build();
    }

    private static void SpawnPlayer()
    {
        var hero = HumanCharacter.Player(0).Instantiate(Vector3.Zero, 0f);
        hero.GetComponent<CharacterBehaviour>()!.ControlType = CharacterControlType.Player;
    }

    private static void Flag(float x)
    {
        var flag = new GameObject("Finish Flag");
        flag.Transform.Position = new Vector3(x, 1.6f, 0f);
        var picture = flag.AddComponent<SpriteRenderer>();
        picture.Sprite = Content.Art.Menu.MenuArt.FinishFlag;
        picture.SortingLayerName = "Default";
    }
}
