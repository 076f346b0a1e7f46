namespace Sandbox.Limes;

/// <summary>Something a player character picks up by touching it.</summary>
public interface ICollectible
{
    void Collect();
}
