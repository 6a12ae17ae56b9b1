/*
 * Supplies the shared groundwork of the physics tests: a scene with builders for colliders and
 * bodies, and a behaviour that writes down contact callbacks. A test places objects, may add a
 * ContactLog to them, calls Step to let the scene run, and then reads the log. Step matters for
 * contacts and movement, whereas queries can be made straight after placing.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Tests.Physics;

/// <summary>A scene with helpers to place colliders and bodies and to run fixed steps.</summary>
internal sealed class PhysicsFixture
{
    /// <summary>
    /// These are layer numbers, not masks; a mask needs 1 &lt;&lt; Wall. The builders use Wall,
    /// Decor and Character as defaults, so changing a default alters which layers meet in many
    /// tests.
    /// </summary>
    public const int Wall = 8, Character = 9, Trigger = 10, Decor = 11;

    public readonly Scene scene = new(seed: 1);
    public PhysicsWorld physics => scene.physics;

    public BoxCollider Box(string name, Vector3 position, Vector3 size, float yaw = 0f, int layer = Wall, bool trigger = false)
    {
        var go = scene.CreateGameObject(name);
        go.layer = layer;
        go.transform.position = position;
        go.transform.rotation = GameMath.Euler(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = Decor, bool trigger = false)
    {
        var go = scene.CreateGameObject(name);
        go.layer = layer;
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        return sphere;
    }

    public CapsuleCollider Capsule(string name, Vector3 position, float radius = 0.5f, float height = 2f, int layer = Character, bool trigger = false)
    {
        var go = scene.CreateGameObject(name);
        go.layer = layer;
        go.transform.position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        capsule.isTrigger = trigger;
        return capsule;
    }

    /// <summary>A character: an upright capsule at height 1 on a body that keeps its height.</summary>
    public Rigidbody Body(string name, Vector3 position, bool kinematic = false)
    {
        // The default radius of 0.5 and height of 2 put the capsule between y = 0 and 2 when it is
        // placed at height 1. It lands on the Character layer.
        var capsule = Capsule(name, position);
        var body = capsule.gameObject.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        // With its height frozen a body cannot fall, so tests need no floor, and a velocity along
        // x stays a plain sideways move.
        body.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        return body;
    }

    /// <summary>Runs whole frames of one fixed step each.</summary>
    public void Step(int steps = 1)
    {
        // Each frame lasts 0.02 s, the length of one fixed step, so a velocity of 5 moves a body
        // 0.1 per step. Expected counts in the tests rest on this number; zero steps do nothing.
        for (int i = 0; i < steps; i++) scene.Frame(0.02f);
    }
}

/// <summary>Writes every contact callback its object gets, as "Enter other", "Stay other"…</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> lines = new();
    public Action<Collider>? onEnter { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        lines.Add("Enter " + other.name);
        // The line is logged before the handler runs, so the Enter is on record even if the
        // handler destroys or deactivates objects.
        onEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => lines.Add("Stay " + other.name);
    protected internal override void OnTriggerExit(Collider other) => lines.Add("Exit " + other.name);
    /// <summary>
    /// Solid contacts use the words Hit and Part to stand apart from trigger lines. No stay
    /// callback is overridden for them, so a lasting solid contact adds nothing between the two.
    /// </summary>
    protected internal override void OnCollisionEnter(Collision collision) => lines.Add("Hit " + collision.gameObject.name);
    protected internal override void OnCollisionExit(Collision collision) => lines.Add("Part " + collision.gameObject.name);

    public List<string> Take()
    {
        // The copy is needed because Clear would otherwise empty the very list being returned.
        var copy = new List<string>(lines);
        lines.Clear();
        return copy;
    }
}
