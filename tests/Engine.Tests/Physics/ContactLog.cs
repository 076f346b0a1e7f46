/*
 * Turns the collision and trigger callbacks of its object into text entries in one list, so a test
 * can check both how many came and in which order. A collision enter also copies the state of that
 * moment into the AtEnter fields; a later enter overwrites them, so after several enters they
 * describe the last one.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Records the contact callbacks its object receives, with the physics step state at the time.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> Calls = new();
    public readonly List<Collision2D> Collisions = new();
    /// <summary>
    /// Stays -1 until the first collision enter, which tells "never entered" apart from "entered
    /// with no contacts".
    /// </summary>
    public int ContactsAtEnter = -1;
    public Vector2 PositionAtEnter;
    public bool InStepAtEnter;
    public Vector2 TotalImpulseAtEnter;

    public int Count(string call) => Calls.Count(c => c == call);

    protected internal override void OnCollisionEnter(Collision2D collision)
    {
        Calls.Add("enter");
        ContactsAtEnter = collision.ContactCount;
        PositionAtEnter = new Vector2(Transform.Position.X, Transform.Position.Y);
        InStepAtEnter = Time.InFixedStep;
        TotalImpulseAtEnter = Vector2.Zero;
        for (int i = 0; i < collision.ContactCount; i++)
        {
            var contact = collision.GetContact(i);
            TotalImpulseAtEnter += contact.Normal * contact.NormalImpulse;
        }
        Collisions.Add(collision);
    }

    protected internal override void OnCollisionStay(Collision2D collision) => Calls.Add("stay");

    protected internal override void OnCollisionExit(Collision2D collision) => Calls.Add("exit");

    protected internal override void OnTriggerEnter(Collider2D other) => Calls.Add("trigger enter " + other.Name);

    protected internal override void OnTriggerStay(Collider2D other) => Calls.Add("trigger stay " + other.Name);

    protected internal override void OnTriggerExit(Collider2D other) => Calls.Add("trigger exit " + other.Name);
}
