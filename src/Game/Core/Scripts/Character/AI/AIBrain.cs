using Engine;

namespace Character.AI;

/// <summary>
/// The brain of a computer-controlled character. A character switches it on at its first frame
/// when its control type is one of the AI types; what it then does is the enemy's own logic.
/// </summary>
public class AIBrain : Behaviour
{
}
