namespace Pitvane.Engine.Tests.Physics;

/// <summary>Writes down every trigger and collision event its object hears, in order.</summary>
public sealed class ContactRecorder : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Collisions = new();

    protected override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

    protected override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

    protected override void OnCollisionEnter(Collision collision)
    {
        Events.Add("hit " + collision.Collider.Name);
        Collisions.Add(collision);
    }
}
