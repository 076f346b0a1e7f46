namespace Engine.Tests.Physics;

/// <summary>Vectors equal within a distance, for positions that the solver reaches only approximately.</summary>
public sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector2 value) => 0;
}
