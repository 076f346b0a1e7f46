using Engine;
using Engine.Storage;

namespace Monkey.Runner;

/// <summary>What must hold in any frame of any scene: finite positions and a balance of coins that is not negative.</summary>
internal static class WorldChecks
{
    public const string MoneyKey = "Money";

    /// <summary>The first object with a position or angle that is not a number, or null.</summary>
    public static string? NotANumber()
    {
        foreach (var transform in GameRuntime.Current.Scenes.FindAll<Transform>(includeInactive: true))
        {
            var p = transform.LocalPosition;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z) || !float.IsFinite(transform.LocalRotation))
                return $"'{Path(transform)}' is at ({p.X}, {p.Y}, {p.Z}) turned {transform.LocalRotation}";
        }
        return null;
    }

    public static string? NegativeMoney()
    {
        int money = Prefs.GetInt(MoneyKey);
        return money < 0 ? $"\"{MoneyKey}\" is {money}" : null;
    }

    private static string Path(Transform transform) =>
        transform.Parent is null ? transform.GameObject.Name : Path(transform.Parent) + "/" + transform.GameObject.Name;
}
