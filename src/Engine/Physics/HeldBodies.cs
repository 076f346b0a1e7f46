namespace Engine.Physics;

/// <summary>
/// Bodies enabled while a scene, an instantiation or a subtree runs its creation and enable
/// callbacks, kept out of the library's broad phase until the next physics step. The library pairs
/// the shapes already in the broad phase each time a body is added to it, so a ragdoll enabled
/// bone by bone would meet its own bones at once, before the filters its behaviours set up at
/// their first frame exist: contacts made only to be filtered away again, which cost more than the
/// rest of the ragdoll's creation. Held, the bodies go in one by one just before the step, after
/// those first-frame callbacks, each meeting the ones before it once. A query made while bodies
/// are held lets them all in first (to be paired at the step), so it finds what it found before.
/// </summary>
internal sealed class HeldBodies
{
    private List<Rigidbody2D> held = new();
    private List<Rigidbody2D> releasing = new();

    /// <summary>True while an activation runs: bodies enabled now are held.</summary>
    public bool Holding { get; private set; }

    public void ActivationStarting() => Holding = true;

    public void ActivationFinished() => Holding = false;

    public void Hold(Rigidbody2D body) => held.Add(body);

    /// <summary>For a query: puts the held bodies into the broad phase together; they meet the world at the next step.</summary>
    public void Release() => Release(oneByOne: false);

    /// <summary>Before a step: puts the held bodies into the broad phase in the order they were enabled, each paired with what is there before the next goes in.</summary>
    public void ReleaseOneByOne() => Release(oneByOne: true);

    private void Release(bool oneByOne)
    {
        if (held.Count == 0) return;
        (held, releasing) = (releasing, held);
        try
        {
            // Each placement asks the library for new contacts: all are placed while none is in
            // the broad phase yet, so that those searches find no pairs among them.
            foreach (var body in releasing) body.PlaceHeldBody();
            foreach (var body in releasing) body.ReleaseHeldBody(pairNow: oneByOne);
        }
        finally
        {
            releasing.Clear();
        }
    }
}
