using Engine;

/// <summary>The keep-first rule of facades that publish a static instance and may be kept across scene loads.</summary>
public static class KeptFacade
{
    /// <summary>
    /// With <paramref name="keep"/> on, keeps the object across scene loads; then a copy that finds
    /// another live <paramref name="current"/> instance destroys its own object and gets false.
    /// </summary>
    public static bool Claim(Behaviour self, bool keep, Behaviour? current)
    {
        if (!keep) return true;
        EngineObject.KeepAcrossLoads(self.GameObject);
        if (!current.IsAlive() || current == self) return true;
        EngineObject.Destroy(self.GameObject);
        return false;
    }
}
