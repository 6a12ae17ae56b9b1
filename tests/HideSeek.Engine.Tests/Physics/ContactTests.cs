/*
 * Pins down which contact callbacks the physics world raises, on which objects, and in which step.
 * Each test places shapes through a PhysicsFixture, hangs behaviours on them that record what they
 * hear, changes the scene, and runs fixed steps so the world can compare overlaps and report.
 * Assertions then read the logs, often through Runs, which folds repeats; Take also empties a log,
 * so the next assertion covers only the steps since. Changes made between steps are reported by
 * the next step, so stepping before asserting matters. The second class repeats a solid contact
 * with a counting behaviour and measures allocated bytes.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>Run-length form of a log: "Enter zone, Stay zone ×3, Exit zone".</summary>
    private static string Runs(IEnumerable<string> lines)
    {
        // Only neighbouring equal lines are merged, so order survives: Enter, Stay, Stay, Exit
        // becomes "Enter zone, Stay zone ×2, Exit zone", while a Stay after an Exit would start a
        // new run. An empty log gives an empty string.
        var runs = new List<(string line, int count)>();
        foreach (var line in lines)
        {
            // The tuples are values, so the last entry is replaced whole to raise its count. The
            // count check comes first because runs[^1] throws on an empty list.
            if (runs.Count > 0 && runs[^1].line == line) runs[^1] = (line, runs[^1].count + 1);
            else runs.Add((line, 1));
        }
        return string.Join(", ", runs.Select(r => r.count == 1 ? r.line : $"{r.line} ×{r.count}"));
    }

    /// <summary>
    /// The three cases are a dynamic solid body, a kinematic solid body and a dynamic body whose
    /// own collider is a trigger too. The expected logs are the same for all of them.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Passing_through_a_trigger_gives_one_enter_a_stay_each_step_and_one_exit_on_both_sides(bool kinematic, bool bodyIsTrigger)
    {
        // The zone spans x from 2 to 4 and the capsule has radius 0.5, so they overlap while the
        // body's x lies between 1.5 and 4.5. Steps 8 to 22 are 15 overlapping steps: one Enter and
        // 14 Stays, with the Exit in step 23.
        var f = new PhysicsFixture();
        var zone = f.Box("zone", new(3, 1, 0), new(2, 2, 2), layer: PhysicsFixture.Trigger, trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var body = f.Body("hider", new(0, 1, 0), kinematic);
        body.GetComponent<Collider>()!.isTrigger = bodyIsTrigger;
        var bodyLog = body.gameObject.AddComponent<ContactLog>();

        // 0.2 per step: overlapping from x = 1.6 (step 8) to x = 4.4 (step 22).
        for (int i = 0; i < 30; i++)
        {
            // A kinematic body is moved by hand before the step, a dynamic one by velocity: 10 ×
            // 0.02 s gives the same 0.2. The velocity is set anew each time so that nothing in the
            // simulation can slow the passage and shift the counts.
            if (kinematic) body.transform.position += new Vector3(0.2f, 0, 0);
            else body.velocity = new Vector3(10, 0, 0);
            f.Step();
        }

        Assert.Equal("Enter zone, Stay zone ×14, Exit zone", Runs(bodyLog.lines));
        Assert.Equal("Enter hider, Stay hider ×14, Exit hider", Runs(zoneLog.lines));
    }

    [Fact]
    public void Colliders_without_a_body_make_no_contacts_even_when_moved()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("zone", new(3, 1, 0), new(2, 2, 2), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        // Neither object gets a Rigidbody. The crate is then put in the middle of the zone, so the
        // overlap is certain and only the missing body explains the empty log.
        var crate = f.Box("crate", new(0, 1, 0), Vector3.One);
        f.Step();
        crate.transform.position = new Vector3(3, 1, 0);
        f.Step(3);
        Assert.Empty(zoneLog.lines);
    }

    [Fact]
    public void Switching_off_either_side_ends_the_contact_and_switching_on_starts_it_again()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("zone", new(0, 1, 0), new(4, 2, 4), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var body = f.Body("hider", new(0, 1, 0), kinematic: true);
        var bodyLog = body.gameObject.AddComponent<ContactLog>();
        // Two steps give Enter and then Stay, so the contact is established before anything is
        // switched off. Each stage below drains both logs, otherwise old lines would leak into the
        // next assertion.
        f.Step(2);
        Assert.Equal("Enter zone, Stay zone", Runs(bodyLog.Take()));
        zoneLog.Take();

        // The zone's collider alone: its object is still active, so its other behaviours hear of it too.
        zone.enabled = false;
        // Two steps, not one, show that the Exit is not repeated while the collider stays off.
        f.Step(2);
        Assert.Equal("Exit zone", Runs(bodyLog.Take()));
        Assert.Equal("Exit hider", Runs(zoneLog.Take()));
        zone.enabled = true;
        f.Step();
        Assert.Equal("Enter zone", Runs(bodyLog.Take()));
        Assert.Equal("Enter hider", Runs(zoneLog.Take()));

        // The zone's whole object: only the side still active is told.
        zone.gameObject.SetActive(false);
        f.Step();
        Assert.Equal("Exit zone", Runs(bodyLog.Take()));
        Assert.Empty(zoneLog.Take());
        zone.gameObject.SetActive(true);
        f.Step();
        Assert.Equal("Enter zone", Runs(bodyLog.Take()));
        Assert.Equal("Enter hider", Runs(zoneLog.Take()));

        // Off and on again between two steps still counts as leaving and coming back.
        body.gameObject.SetActive(false);
        body.gameObject.SetActive(true);
        f.Step();
        Assert.Equal("Exit hider, Enter hider", Runs(zoneLog.Take()));
        Assert.Equal("Exit zone, Enter zone", Runs(bodyLog.Take()));

        // Without its body the capsule is no longer a moving collider: the pair ends.
        body.enabled = false;
        f.Step();
        Assert.Equal("Exit hider", Runs(zoneLog.Take()));
        Assert.Equal("Exit zone", Runs(bodyLog.Take()));
    }

    [Fact]
    public void Destroying_either_side_ends_the_contact_once()
    {
        var f = new PhysicsFixture();
        var coin = f.Sphere("coin", new(0, 1, 0), 0.5f, layer: PhysicsFixture.Trigger, trigger: true);
        var coinLog = coin.gameObject.AddComponent<ContactLog>();
        var body = f.Body("hider", new(0, 1, 0), kinematic: true);
        var bodyLog = body.gameObject.AddComponent<ContactLog>();
        // The Enter and Stay lines of these two steps are thrown away, so that what follows holds
        // only the effects of the destruction.
        f.Step(2);
        bodyLog.Take();
        coinLog.Take();

        f.scene.Destroy(coin.gameObject);
        // Three steps are run so that a repeated Exit would show up as "Exit coin ×3" or similar.
        // The destroyed coin's own log must stay empty, as only the survivor is told.
        f.Step(3);
        Assert.Equal("Exit coin", Runs(bodyLog.Take()));
        Assert.Empty(coinLog.Take());

        var zone = f.Box("zone", new(0, 1, 0), new(4, 2, 4), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        f.Step();
        Assert.Equal("Enter hider", Runs(zoneLog.Take()));
        Assert.Equal("Enter zone", Runs(bodyLog.Take()));
        // The same check with the roles swapped: now the side with the body is destroyed and the
        // static trigger is the survivor.
        f.scene.Destroy(body.gameObject);
        f.Step(2);
        Assert.Equal("Exit hider", Runs(zoneLog.Take()));
        Assert.Empty(bodyLog.Take());
    }

    [Fact]
    public void A_callback_may_destroy_or_deactivate_what_later_callbacks_of_the_same_step_would_name()
    {
        var f = new PhysicsFixture();
        var first = f.Sphere("first", new(0, 1, 0), 0.5f, trigger: true);
        var second = f.Sphere("second", new(0.2f, 1, 0), 0.5f, trigger: true);
        var secondLog = second.gameObject.AddComponent<ContactLog>();
        // The body starts at x = -5, clear of both spheres, so the later move makes both contacts
        // begin in the same step.
        var body = f.Body("hider", new(-5, 1, 0), kinematic: true);
        var bodyLog = body.gameObject.AddComponent<ContactLog>();
        // A pick-up: the first thing touched takes the other away, and the body itself steps out of play.
        bodyLog.onEnter = other =>
        {
            if (other.name != "first") return;
            f.scene.Destroy(second.gameObject);
            first.gameObject.SetActive(false);
        };
        f.Step();

        body.transform.position = new Vector3(0, 1, 0);
        f.Step();
        Assert.Equal("Enter first", Runs(bodyLog.Take()));
        Assert.Empty(secondLog.lines);
        // Only "first" was ever entered as far as the body knows, so only "first" may be left. An
        // "Exit second" without its Enter would break the pairing.
        f.Step(2);
        Assert.Equal("Exit first", Runs(bodyLog.Take()));
    }

    [Fact]
    public void Callbacks_reach_the_colliders_object_and_its_bodys_object()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("zone", new(0, 1, 0), new(4, 2, 4), trigger: true);
        var character = f.scene.CreateGameObject("character");
        var body = character.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var rootLog = character.AddComponent<ContactLog>();
        var sensor = f.Sphere("sensor", Vector3.Zero, 0.5f, trigger: true);
        // With worldPositionStays false the sensor keeps its local position of zero, so it follows
        // the character to (0, 1, 0) and into the zone.
        sensor.transform.SetParent(character.transform, worldPositionStays: false);
        var sensorLog = sensor.gameObject.AddComponent<ContactLog>();
        // A second log on the very same object, but disabled: being on the right object is not
        // enough, the behaviour must be enabled to hear callbacks.
        var disabledLog = sensor.gameObject.AddComponent<ContactLog>();
        disabledLog.enabled = false;

        character.transform.position = new Vector3(0, 1, 0);
        f.Step();
        Assert.Same(body, sensor.attachedRigidbody);
        Assert.Equal(new[] { "Enter zone" }, rootLog.lines);
        Assert.Equal(new[] { "Enter zone" }, sensorLog.lines);
        Assert.Empty(disabledLog.lines);
    }

    [Fact]
    public void A_moving_body_touching_a_solid_collider_gets_one_collision_enter_and_one_exit()
    {
        var f = new PhysicsFixture();
        var pad = f.Box("safeArea", new(3, 1, 0), new(1, 2, 4), layer: PhysicsFixture.Decor);
        var padLog = pad.gameObject.AddComponent<ContactLog>();
        var body = f.Body("player", new(0, 1, 0));
        var bodyLog = body.gameObject.AddComponent<ContactLog>();

        // Each step moves the body 5 × 0.02 = 0.1. Its front is at x + 0.5 and the pad's near face
        // at 2.5, so they touch at x = 2.0, after about 20 steps. Moving back then gives the
        // single Part.
        for (int i = 0; i < 20; i++) { body.velocity = new Vector3(5, 0, 0); f.Step(); }
        Assert.Equal("Hit safeArea", Runs(bodyLog.Take()));
        Assert.Equal("Hit player", Runs(padLog.Take()));
        for (int i = 0; i < 5; i++) { body.velocity = new Vector3(-5, 0, 0); f.Step(); }
        Assert.Equal("Part safeArea", Runs(bodyLog.Take()));
        Assert.Equal("Part player", Runs(padLog.Take()));

        // A kinematic body against a static collider is no collision.
        body.isKinematic = true;
        // At x = 2.3 the capsule's front reaches 2.8, which is 0.3 inside the pad, so the empty
        // log is not for want of overlap.
        body.transform.position = new Vector3(2.3f, 1, 0);
        f.Step(2);
        Assert.Empty(bodyLog.lines);
    }

    [Fact]
    public void Layers_that_ignore_each_other_make_no_contacts()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("zone", new(0, 1, 0), new(4, 2, 4), layer: PhysicsFixture.Trigger, trigger: true);
        var body = f.Body("hider", new(0, 1, 0), kinematic: true);
        var bodyLog = body.gameObject.AddComponent<ContactLog>();
        // The fixture puts bodies on the Character layer, so this pair of layers covers the hider
        // and the zone, which already overlap.
        f.physics.IgnoreLayerCollision(PhysicsFixture.Character, PhysicsFixture.Trigger);
        f.Step(2);
        Assert.Empty(bodyLog.lines);
        f.physics.IgnoreLayerCollision(PhysicsFixture.Character, PhysicsFixture.Trigger, ignore: false);
        // Nothing has moved since. Lifting the rule alone must let the standing overlap begin as a
        // fresh Enter.
        f.Step();
        Assert.Equal(new[] { "Enter zone" }, bodyLog.lines);
        Assert.NotNull(zone);
    }

    [Fact]
    public void Two_bodies_meeting_make_one_pair_and_each_hears_of_the_other_once()
    {
        var f = new PhysicsFixture();
        var seeker = f.Body("seeker", new(0, 1, 0), kinematic: true);
        seeker.GetComponent<Collider>()!.isTrigger = true;
        var seekerLog = seeker.gameObject.AddComponent<ContactLog>();
        // The centres are 0.5 apart and the radii add up to 1, so the capsules overlap. Each side
        // has a body and could claim the pair, so a pair counted twice would show as a second
        // Enter line.
        var hider = f.Body("hider", new(0.5f, 1, 0), kinematic: true);
        var hiderLog = hider.gameObject.AddComponent<ContactLog>();
        f.Step();
        Assert.Equal(new[] { "Enter hider" }, seekerLog.lines);
        Assert.Equal(new[] { "Enter seeker" }, hiderLog.lines);
    }
}

public class ContactGarbageTests
{
    /// <summary>Counts solid contacts and keeps what it was handed, without allocating.</summary>
    private sealed class ContactCounter : Behaviour
    {
        public int hits, parts;
        public Collision? lastHit, lastPart;

        protected internal override void OnCollisionEnter(Collision collision) { hits++; lastHit = collision; }
        protected internal override void OnCollisionExit(Collision collision) { parts++; lastPart = collision; }
    }

    [Fact]
    public void Bumping_into_a_wall_again_and_again_makes_no_garbage_and_names_the_wall_each_time()
    {
        var f = new PhysicsFixture();
        var wall = f.Box("wall", new(2, 1, 0), new(1, 2, 4));
        var body = f.Body("hider", new(0, 1, 0));
        var counter = body.gameObject.AddComponent<ContactCounter>();
        // One round trip: ten steps of 0.1 bring the capsule to x = 1.0, where its front meets the
        // wall's face at 1.5, and ten steps take it back. That is one hit and one part per call.
        void Bump()
        {
            for (int i = 0; i < 10; i++) { body.velocity = new Vector3(5, 0, 0); f.Step(); }
            for (int i = 0; i < 10; i++) { body.velocity = new Vector3(-5, 0, 0); f.Step(); }
        }
        // The first round runs before measuring, so one-time allocations on this path are not
        // counted. It also proves that a round gives exactly one hit and one part.
        Bump();
        Assert.Equal((1, 1), (counter.hits, counter.parts));

        // The counter covers the current thread only, and no assertion stands between the two
        // readings, since asserting could allocate itself.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 5; round++) Bump();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One warm-up round and five measured ones make six of each, so the zero above was not
        // reached by dropping callbacks.
        Assert.Equal((6, 6), (counter.hits, counter.parts));
        Assert.Same(wall, counter.lastHit!.collider);
        Assert.Same(wall, counter.lastPart!.collider);
    }
}
