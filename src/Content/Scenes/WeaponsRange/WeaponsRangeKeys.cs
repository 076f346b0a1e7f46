using Engine;
using Engine.Input;

namespace Content.Scenes.WeaponsRange;

/// <summary>The range's developer key: R builds the range anew (weapons, explosives, wall, dummies).</summary>
public sealed class WeaponsRangeKeys : Behaviour
{
    public const Key Reset = Key.R;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Reset)) GameRuntime.Current.Scenes.LoadScene(WeaponsRangeScene.SceneName);
    }
}
