/*
 * Builds a repeatable scene for benchmarks to query and step. The constructor does all the work:
 * Box and Place create the objects, one seeded random sequence sets positions and sizes, and a
 * final sync follows the last placement. Because the sequence is shared, adding or reordering a
 * draw moves everything placed after it and changes the figures measured on the map.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;

namespace HideSeek.Bench;

/// <summary>A map-sized physics scene: about 400 colliders (floor, walls, decor, 200 triggers) and 8 characters.</summary>
internal sealed class PhysicsMap
{
    /// <summary>
    /// Layer numbers are bit positions: callers build masks by shifting, so Wall = 8 becomes 1
    /// &lt;&lt; 8 = 256.
    /// </summary>
    public const int Ground = 3, Wall = 8, Decor = 9, Character = 10, Collectible = 11, Trigger = 12;
    public const float Half = 30f;

    public readonly Scene scene = new(seed: 7);
    public readonly List<Rigidbody> characters = new();
    public int colliderCount => scene.physics.colliderCount;

    public PhysicsMap()
    {
        var random = new Random(7);
        float R(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);

        // Centred at -0.5 with height 1, the floor has its top at y = 0, where the 2-high walls
        // centred at 1 stand.
        Box("floor", new(0, -0.5f, 0), new(2 * Half, 1, 2 * Half), 0f, Ground, false);
        Box("north", new(0, 1, Half), new(2 * Half, 2, 1), 0f, Wall, false);
        Box("south", new(0, 1, -Half), new(2 * Half, 2, 1), 0f, Wall, false);
        Box("east", new(Half, 1, 0), new(1, 2, 2 * Half), 0f, Wall, false);
        Box("west", new(-Half, 1, 0), new(1, 2, 2 * Half), 0f, Wall, false);
        // Quarter turns, plus 30 degrees on each fifth wall, so 22 of the 110 are off the axes; a
        // draw of 2 at i = 5 gives 210.
        for (int i = 0; i < 110; i++)
            Box($"wall{i}", new(R(-Half, Half), 1, R(-Half, Half)), new(R(2, 8), 2, 0.5f), random.Next(4) * 90f + (i % 5 == 0 ? 30f : 0f), Wall, false);
        for (int i = 0; i < 80; i++)
        {
            var go = Place($"decor{i}", new(R(-Half, Half), 0.5f, R(-Half, Half)), Decor);
            if (i % 2 == 0) go.AddComponent<SphereCollider>().radius = R(0.3f, 1f);
            else go.AddComponent<CapsuleCollider>().radius = R(0.3f, 0.8f);
        }
        for (int i = 0; i < 200; i++)
        {
            var go = Place($"pickup{i}", new(R(-Half, Half), 1, R(-Half, Half)), i < 120 ? Collectible : Trigger);
            if (i % 3 == 0)
            {
                var box = go.AddComponent<BoxCollider>();
                box.size = new Vector3(R(1, 3), 2, R(1, 3));
                box.isTrigger = true;
            }
            else
            {
                var sphere = go.AddComponent<SphereCollider>();
                sphere.radius = R(0.4f, 1f);
                sphere.isTrigger = true;
            }
        }
        for (int i = 0; i < 8; i++)
        {
            var go = Place($"character{i}", new(R(-20, 20), 1, R(-20, 20)), Character);
            go.AddComponent<CapsuleCollider>();
            var sensor = go.AddComponent<SphereCollider>();
            sensor.radius = 1f;
            sensor.isTrigger = true;
            var body = go.AddComponent<Rigidbody>();
            // Only character 0 is dynamic. The fixed-step benchmark branches on this, setting a
            // velocity for it and positions for the others.
            body.isKinematic = i > 0;
            body.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
            go.AddComponent<ContactCounter>();
            characters.Add(body);
        }
        scene.physics.SyncTransforms();
    }

    private GameObject Place(string name, Vector3 position, int layer)
    {
        var go = scene.CreateGameObject(name);
        go.layer = layer;
        go.transform.position = position;
        return go;
    }

    /// <summary>
    /// Yaw is in degrees about the vertical axis; the size goes to the collider and leaves the
    /// transform's scale alone.
    /// </summary>
    private void Box(string name, Vector3 position, Vector3 size, float yaw, int layer, bool trigger)
    {
        var go = Place(name, position, layer);
        go.transform.rotation = GameMath.Euler(0, yaw, 0);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
    }
}

/// <summary>A behaviour that hears every contact, as the game's characters do.</summary>
internal sealed class ContactCounter : Behaviour
{
    /// <summary>
    /// Sums all three callbacks: one enter, two stays and one exit add 4.
    /// </summary>
    public int count;
    protected internal override void OnTriggerEnter(Collider other) => count++;
    protected internal override void OnTriggerStay(Collider other) => count++;
    protected internal override void OnTriggerExit(Collider other) => count++;
}
