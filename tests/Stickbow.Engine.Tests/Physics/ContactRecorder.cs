/*
 * Appends each callback to Log in the order it arrives, so a test can compare whole sequences, and
 * also keeps the collisions themselves for a closer look.
 */
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;

namespace Stickbow.Engine.Tests.Physics;

/// <summary>Records the contact callbacks an object receives, as "enter:Name", "exit:Name" and "hit:Name".</summary>
public sealed class ContactRecorder : Behaviour, ITriggerEnter2D, ITriggerExit2D, ICollisionEnter2D
{
    /// <summary>
    /// Nothing here empties the lists, so entries add up over all steps.
    /// </summary>
    public List<string> Log { get; } = new();
    public List<Collision2D> Collisions { get; } = new();

    public void OnTriggerEnter2D(Collider2D other) => Log.Add("enter:" + other.Name);
    public void OnTriggerExit2D(Collider2D other) => Log.Add("exit:" + other.Name);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Log.Add("hit:" + collision.Collider.Name);
        Collisions.Add(collision);
    }
}
