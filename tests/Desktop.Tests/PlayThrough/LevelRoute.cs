using Engine;
using Engine.Input;
using Sandbox.Character;

namespace Desktop.Tests.PlayThrough;

/// <summary>
/// Plays a campaign level to its finish in little time: the level's own waypoints, its checkpoints
/// in order and then the finish flag, are reached by putting the player's character a few units
/// before each and walking it through with the keyboard, as a player arriving there would. (A
/// level takes a player one to five minutes; its full run by keys is the campaign tests' job.) A
/// death on the way respawns the player at the last checkpoint, and the route goes on from there.
/// </summary>
internal static class LevelRoute
{
    private const float Approach = 3f;
    private const float WalkSeconds = 1.5f;

    /// <summary>The main body's height over the ground it stands on.</summary>
    private const float StandingHeight = 1.2f;

    /// <summary>The checkpoints after the start, left to right, then the finish.</summary>
    public static List<Vector3> Waypoints()
    {
        var finish = EngineObject.FindFirstOfType<Sandbox.Finish.FinishLevel>() ?? throw new InvalidOperationException("the level has no finish");
        var points = EngineObject.FindAllOfType<Checkpoint>().Select(c => c.Transform.Position).OrderBy(p => p.X).Skip(1).ToList();
        points.Add(finish.Transform.Position - new Vector3(0f, 2.5f, 0f));
        return points;
    }

    /// <summary>Walks the route; returns once the finish is reported or the route is done.</summary>
    public static void Run(GameWindow game, Func<bool> finished)
    {
        foreach (var point in Waypoints())
        {
            if (finished()) return;
            game.Until(() => Player() is not null, 6f, "a living player character");
            // The bones walk away from the character's root, so the root is moved by what takes the main body there.
            var player = Player()!;
            var body = player.Transform.Find("Main body")!;
            player.Transform.Position += new Vector3(point.X - Approach, point.Y + StandingHeight, 0f) - body.Position;
            game.Frames(2);
            game.Device.KeyDown(Key.D);
            for (int i = 0; i < WalkSeconds / GameWindow.FrameStep && !finished(); i++) game.Frames(1);
            game.Device.KeyUp(Key.D);
        }
    }

    public static CharacterBehaviour? Player() =>
        EngineObject.FindAllOfType<CharacterBehaviour>().FirstOrDefault(c => c.ControlType == CharacterControlType.Player && c.Status == CharacterStatus.Alive);
}
