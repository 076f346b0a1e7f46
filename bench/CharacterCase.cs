using Engine;
using Engine.Scenes;

namespace Bench;

/// <summary>
/// One row family of the character benchmark: which template is spawned, what is done to each
/// copy before its first frame (<see cref="Prepare"/>: a control type, a held weapon) and once it
/// stands (<see cref="Enter"/>: going limp), and whether the same bodies are also stepped bare
/// in the physics library for comparison, their bones held at their angles as the pose followers
/// hold them (<see cref="RawHoldsPose"/>) or left to fall. Later families (armed characters,
/// zombie waves) are new entries of this kind.
/// </summary>
internal sealed record CharacterCase(
    string Name,
    Func<Template> Template,
    Action<GameObject>? Prepare = null,
    Action<GameObject>? Enter = null,
    bool CompareWithRaw = false,
    bool RawHoldsPose = true);
