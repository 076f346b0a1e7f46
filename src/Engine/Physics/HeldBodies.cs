namespace Engine.Physics;

/// <summary>
/// Bodies enabled while a scene, an instantiation or a subtree runs its creation and enable
/// callbacks, kept out of the library's broad phase until they have all run. The library pairs
/// the shapes already in the broad phase each time a body is added to it, so a ragdoll enabled
/// bone by bone would meet its own bones at once, before the filters its behaviours set up at
/// their first frame exist: contacts made only to be filtered away again, which cost more than the
/// rest of the ragdoll's creation. Held, the shapes go in together and meet the world at the next
/// step, after the first-frame callbacks. A query made while they are held lets them in first, so
/// it finds what it found before.
/// </summary>
internal sealed class HeldBodies
{
    private List<Rigidbody2D> held = new();
    private List<Rigidbody2D> releasing = new();

    /// <summary>True while an activation runs: bodies enabled now are held.</summary>
    public bool Holding { get; private set; }

    public void ActivationStarting() => Holding = true;

    public void ActivationFinished()
    {
        Holding = false;
        Release();
    }

    public void Hold(Rigidbody2D body) => held.Add(body);

    /// <summary>Puts the held bodies into the broad phase, in the order they were enabled.</summary>
    public void Release()
    {
        if (held.Count == 0) return;
        (held, releasing) = (releasing, held);
        try
        {
            // Each placement asks the library for new contacts: all are placed while none is in
            // the broad phase yet, so that those searches find no pairs among them.
            foreach (var body in releasing) body.PlaceHeldBody();
            foreach (var body in releasing) body.ReleaseHeldBody();
        }
        finally
        {
            releasing.Clear();
        }
    }
}
