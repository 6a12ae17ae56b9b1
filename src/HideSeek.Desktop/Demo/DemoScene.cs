/*
 * Assembles the whole demo in Build, where the order of calls matters. BuildWalls and BuildDecor
 * append floor rectangles (min x, min z, max x, max z) to one list, which BuildSightBlockers then
 * turns into colliders and BuildNavigation into obstacles, so both must run after it is full. The
 * player comes before the chaser, camera and torch that refer to it, and the lighting before the
 * HUD whose button toggles it. The HUD's joystick is handed to the player's runner near the end.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Vision;

namespace HideSeek.Desktop.Demo;

/// <summary>
/// One screen that exercises the renderer until the maps exist: a tiled floor and walls merged as
/// static scenery, trees and crates, a keyboard-driven hider, two patrolling seekers with wall-clipped
/// view cones, an invisible (hologram) hider, blob shadows, a gradient sky and a dark-map look.
/// </summary>
internal static class DemoScene
{
    private const float HalfWidth = 10f, HalfDepth = 15f, Tile = 2.5f;
    /// <summary>The physics layer of everything that blocks the seekers' sight.</summary>
    private const int SightLayer = 7;
    /// <summary>The seekers' cones: rays per degree, bisection steps and the distance jump of an edge.</summary>
    private const float ConeResolution = 1f / 3f, ConeEdgeJump = 0.5f;
    /// <summary>
    /// One ray per three degrees leaves a 3° gap between neighbours; halving it four times narrows
    /// an edge to under 0.2°.
    /// </summary>
    private const int ConeEdgeSteps = 4;
    /// <summary>The seekers' cones: opening, reach ahead and reach around.</summary>
    private const float ConeAngle = 80f, ConeReach = 7f, ConeCircle = 1.6f;

    /// <summary>Fills <paramref name="scene"/>; returns the player's character.</summary>
    public static GameObject Build(Scene scene)
    {
        var settings = RenderSettings.Of(scene);
        settings.skybox = DemoPalette.Sky();
        // Only the colour is set here; DemoLighting sets the ambient intensity, 1 by day and 0.65
        // in the dark.
        settings.ambientColor = new Color(0.62f, 0.66f, 0.78f);

        var sunObject = scene.CreateGameObject("Sun");
        sunObject.transform.rotation = GameMath.Euler(55f, -35f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.color = new Color(1f, 0.97f, 0.9f);
        sun.intensity = 1.1f;
        sun.shadows = LightShadows.Soft;

        var walls = new List<Vector4>();
        BuildFloor(scene);
        BuildWalls(scene, walls);
        BuildDecor(scene, walls);
        BuildSightBlockers(scene, walls);

        var player = DemoCharacter.Build(scene, "You", DemoPalette.HiderBody, new Vector3(0f, 0f, -6f), carriesBox: true);
        var runner = player.AddComponent<DemoRunner>();
        // Keeps the player's centre one unit inside the floor's edge, so the body does not sink
        // into the outer walls.
        runner.floorMin = new Vector2(-HalfWidth + 1f, -HalfDepth + 1f);
        runner.floorMax = new Vector2(HalfWidth - 1f, HalfDepth - 1f);

        BuildNavigation(scene, walls);
        AddSeeker(scene, "Red Boss", DemoPalette.SeekerRed, new Vector3(-3.5f, 0f, 4f), new Vector2(3f, 4.5f), 0.45f, 0f);
        // Its patrol is switched off below, because DemoPatrol rewrites the position on every
        // Update and would fight the agent's steering.
        var chaser = AddSeeker(scene, "Blue Boss", DemoPalette.SeekerBlue, new Vector3(4f, 0f, -2f), new Vector2(2.5f, 3f), -0.6f, 2f);
        // The blue boss hunts the player on the navigation grid (F3 shows the grid and its path).
        chaser.GetComponent<DemoPatrol>()!.enabled = false;
        var agent = chaser.AddComponent<NavAgent>();
        // Well under the player's top speed of 6, so the player can outrun it.
        agent.speed = 2.6f;
        agent.stoppingDistance = 1.2f;
        chaser.AddComponent<DemoChaser>().target = player.transform;

        var ghost = DemoCharacter.Build(scene, "Invisible", Color.white, new Vector3(4.5f, 0f, -8.5f), carriesBox: false, look: DemoPalette.Invisible());
        ghost.transform.rotation = GameMath.Euler(0f, 200f, 0f);

        var cameraObject = scene.CreateGameObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.rotation = GameMath.Euler(56f, 0f, 0f);
        var rig = cameraObject.AddComponent<FollowCamera>();
        rig.fieldOfView = 56f;
        // The offset matches the camera's pitch: 19 up and 12.5 back is a slope of about 56.7°,
        // close to the 56° set above, so the player sits near the middle of the view. Change the
        // two together.
        rig.offset = new Vector3(0f, 19f, -12.5f);
        rig.follow = player.transform;
        rig.damping = 0.2f;
        // Called last, once the offset and the target are set.
        rig.Snap();

        var lighting = scene.CreateGameObject("Lighting").AddComponent<DemoLighting>();
        lighting.sun = sun;
        lighting.view = rig.camera;
        // The torch hangs on the player's transform, so it moves and turns with the player. It and
        // the four lamps below form the list that DemoLighting switches on in the dark.
        lighting.nightLights.Add(AddSpot(scene, player.transform, new Color(1f, 0.93f, 0.7f)));
        foreach (var at in new[] { new Vector3(-7f, 0f, 11f), new Vector3(7f, 0f, 11f), new Vector3(-7f, 0f, -11f), new Vector3(7f, 0f, -11f) })
            lighting.nightLights.Add(AddLamp(scene, at));
        // Until this is set the runner reads the input axes directly.
        runner.stick = DemoHud.Build(scene, lighting);
        AddSparkles(scene, new Vector3(-2.5f, 0.1f, -10.5f));
        return player;
    }

    // A looping fountain of confetti over the base.
    private static void AddSparkles(Scene scene, Vector3 at)
    {
        var go = scene.CreateGameObject("Sparkles");
        go.transform.position = at;
        var effect = go.AddComponent<ParticleEffect>();
        // At 45 a second and at most 1.8 seconds of life, about 81 particles live at once, well
        // under the cap of 200.
        effect.settings = new ParticleEmitterSettings
        {
            duration = 2f,
            loop = true,
            rate = 45f,
            maxParticles = 200,
            lifetime = new ParticleRange(1.1f, 1.8f),
            speed = new ParticleRange(4f, 6.5f),
            size = new ParticleRange(0.22f, 0.38f),
            shape = ParticleShape.Cone,
            angle = 22f,
            radius = 0.6f,
            gravity = new Vector3(0f, -7f, 0f),
            palette = [new(1f, 0.82f, 0.4f, 1f), new(0.94f, 0.28f, 0.44f, 1f), new(0.3f, 0.79f, 0.94f, 1f), new(0.55f, 0.85f, 0.4f, 1f)],
            colorOverLife = ParticleGradient.FadeOut,
            simulationSpace = ParticleSimulationSpace.World,
        };
        effect.Play();
    }

    private static void BuildFloor(Scene scene)
    {
        var light = DemoPalette.Toon(DemoPalette.FloorLight, "Floor light");
        var dark = DemoPalette.Toon(DemoPalette.FloorDark, "Floor dark");
        // Flat tiles: only their tops are ever seen from above.
        var tile = MeshBuilder.Plane(Tile, Tile);
        var floor = scene.CreateGameObject("Floor");
        // 20 / 2.5 gives 8 columns and 30 / 2.5 gives 12 rows. The cast drops fractions, so a tile
        // size that does not divide the floor evenly would leave a bare strip at the far edges.
        int columns = (int)(HalfWidth * 2 / Tile), rows = (int)(HalfDepth * 2 / Tile);
        // The parity of x + z makes the checkerboard. Tiles are placed by their centres, hence the
        // half: the columns run from −8.75 to 8.75. All share one mesh and two materials.
        for (int x = 0; x < columns; x++)
            for (int z = 0; z < rows; z++)
                Static(scene, floor, $"Tile {x},{z}", tile, (x + z) % 2 == 0 ? light : dark,
                    new Vector3(-HalfWidth + Tile * (x + 0.5f), 0f, -HalfDepth + Tile * (z + 0.5f)));
        // Half its 0.08 height lifts the disc so that it rests on the floor.
        Static(scene, floor, "Base", MeshBuilder.Cylinder(2.2f, 0.08f, 24), DemoPalette.Toon(DemoPalette.Base, "Base"), new Vector3(-2.5f, 0.04f, -10.5f));
    }

    private static void BuildWalls(Scene scene, List<Vector4> walls)
    {
        var material = DemoPalette.Toon(DemoPalette.Wall, "Wall");
        var root = scene.CreateGameObject("Walls");
        // Draws a wall and records its rectangle for sight and navigation. Corners must come in
        // ascending order, x0 < x1 and z0 < z1, or the size turns negative.
        void Wall(float x0, float z0, float x1, float z1)
        {
            var size = new Vector3(x1 - x0, 1.3f, z1 - z0);
            Static(scene, root, "Wall", MeshBuilder.RoundedBox(size, 0.14f, 1), material, new Vector3((x0 + x1) / 2f, 0.65f, (z0 + z1) / 2f));
            walls.Add(new Vector4(x0, z0, x1, z1));
        }
        const float t = 0.6f;
        // The outer walls stand just outside the floor, their inner faces on its edge. The first
        // two are longer by t at both ends, which closes the corners.
        Wall(-HalfWidth - t, -HalfDepth - t, HalfWidth + t, -HalfDepth);
        Wall(-HalfWidth - t, HalfDepth, HalfWidth + t, HalfDepth + t);
        Wall(-HalfWidth - t, -HalfDepth, -HalfWidth, HalfDepth);
        Wall(HalfWidth, -HalfDepth, HalfWidth + t, HalfDepth);
        // This wall and the next leave a doorway five units wide, from x = −3 to 2.
        Wall(-HalfWidth, 8f, -3f, 8f + t);
        Wall(2f, 8f, HalfWidth, 8f + t);
        Wall(-1f, 0f, -1f + t, 5f);
        Wall(3f, -6f, 8f, -6f + t);
        Wall(-7f, -4f, -3f, -4f + t);
    }

    private static void BuildDecor(Scene scene, List<Vector4> walls)
    {
        var root = scene.CreateGameObject("Decor");
        var trunk = MeshBuilder.Cylinder(0.22f, 1.2f, 8);
        var crown = MeshBuilder.Sphere(0.95f, 2);
        var crownTop = MeshBuilder.Sphere(0.65f, 2);
        var trunkMaterial = DemoPalette.Toon(DemoPalette.Trunk, "Trunk");
        var leaves = DemoPalette.Toon(DemoPalette.Leaves, "Leaves");
        foreach (var at in new[] { new Vector3(-8f, 0f, 12.5f), new Vector3(8.2f, 0f, 4f), new Vector3(-8.3f, 0f, -1f), new Vector3(6.5f, 0f, 12.8f), new Vector3(-4f, 0f, 12f) })
        {
            Static(scene, root, "Trunk", trunk, trunkMaterial, at + new Vector3(0f, 0.6f, 0f));
            Static(scene, root, "Crown", crown, leaves, at + new Vector3(0f, 1.7f, 0f));
            Static(scene, root, "Crown top", crownTop, leaves, at + new Vector3(0.15f, 2.45f, 0.1f));
            // Only the trunk blocks: a 0.6 square round its 0.22 radius. The wider crown, whose
            // underside is 0.75 above the floor, is not counted.
            walls.Add(new Vector4(at.X - 0.3f, at.Z - 0.3f, at.X + 0.3f, at.Z + 0.3f));
        }
        var crate = MeshBuilder.RoundedBox(new Vector3(1.1f, 1.1f, 1.1f), 0.1f, 1);
        var crateMaterial = DemoPalette.Toon(DemoPalette.Crate, "Crate");
        // Centres at 0.55 put a 1.1 crate on the floor; the one at 1.65 rests on the first two.
        // Its floor rectangle overlaps theirs and covers the 0.1 slit between them.
        foreach (var at in new[] { new Vector3(6f, 0.55f, 9.8f), new Vector3(7.2f, 0.55f, 9.8f), new Vector3(6.6f, 1.65f, 9.8f), new Vector3(-8.5f, 0.55f, -13.2f), new Vector3(1.5f, 0.55f, 2.5f) })
        {
            Static(scene, root, "Crate", crate, crateMaterial, at);
            walls.Add(new Vector4(at.X - 0.55f, at.Z - 0.55f, at.X + 0.55f, at.Z + 0.55f));
        }
    }

    // Walls, trees and crates stop the cones' rays: one box collider over each floor rectangle.
    private static void BuildSightBlockers(Scene scene, List<Vector4> walls)
    {
        var root = scene.CreateGameObject("Sight blockers");
        foreach (var w in walls)
        {
            var go = scene.CreateGameObject("Blocker", root.transform);
            go.layer = SightLayer;
            // In these rectangles X and Z are the minimum and maximum x, Y and W the minimum and
            // maximum z. The wall (−1, 0, −0.4, 5) gives a box centred at (−0.7, 0.65, 2.5), sized
            // 0.6 by 1.3 by 5.
            go.transform.position = new Vector3((w.X + w.Z) / 2f, 0.65f, (w.Y + w.W) / 2f);
            go.AddComponent<BoxCollider>().size = new Vector3(w.Z - w.X, 1.3f, w.W - w.Y);
        }
    }

    // The floor minus walls, trees and crates, as the demo's seekers walk it.
    private static void BuildNavigation(Scene scene, List<Vector4> walls)
    {
        // The cell size sets the grid's detail: 0.25 over a 20 by 30 floor makes 80 by 120 cells.
        var input = new NavBuildInput { cellSize = 0.25f, agentRadius = 0.45f };
        input.floors.Add(NavFloor.Rectangle(-HalfWidth, -HalfDepth, HalfWidth, HalfDepth));
        foreach (var w in walls) input.obstacles.Add(NavObstacle.Box(w.X, w.Y, w.Z, w.W));
        scene.navigation.Build(input);
    }

    /// <summary>
    /// Creates a character with an oval patrol and a view cone as its child, so the cone moves and
    /// turns with it. Rate is in radians per second, and its sign picks the direction round the
    /// oval.
    /// </summary>
    private static GameObject AddSeeker(Scene scene, string name, Color color, Vector3 center, Vector2 radii, float rate, float phase)
    {
        var seeker = DemoCharacter.Build(scene, name, color, center, carriesBox: false);
        var patrol = seeker.AddComponent<DemoPatrol>();
        patrol.center = center;
        patrol.radii = radii;
        patrol.rate = rate;
        patrol.phase = phase;
        var coneObject = scene.CreateGameObject("View Cone", seeker.transform);
        // Raised a little so the cone does not lie in the same plane as the floor tiles and
        // flicker against them.
        coneObject.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        coneObject.AddComponent<MeshRenderer>().material = DemoPalette.Cone(color);
        var cone = coneObject.AddComponent<FieldOfView>();
        cone.viewMeshFilter = coneObject.AddComponent<MeshFilter>();
        // This is a bit mask, 1 << 7 = 128, whereas the blockers' layer is the plain index 7.
        cone._wall = 1 << SightLayer;
        cone.meshResolution = ConeResolution;
        cone.edgeResolveIterations = ConeEdgeSteps;
        cone.edgeDstThreshold = ConeEdgeJump;
        cone.viewAngle = ConeAngle;
        cone.distanceToTarget = ConeReach;
        cone.dstCircleToTarget = ConeCircle;
        // DemoSight uses its cone without a null check, so it must be assigned before the first
        // LateUpdate.
        coneObject.AddComponent<DemoSight>().cone = cone;
        return seeker;
    }

    private static Light AddSpot(Scene scene, Transform carrier, Color color)
    {
        var go = scene.CreateGameObject("Torch", carrier);
        // Six up and 1.5 behind, tilted 75° down, the beam's centre meets the floor about 1.6
        // ahead of the torch, almost at the carrier's feet.
        go.transform.localPosition = new Vector3(0f, 6f, -1.5f);
        go.transform.localRotation = GameMath.Euler(75f, 0f, 0f);
        var light = go.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = color;
        light.intensity = 1.6f;
        light.range = 14f;
        light.spotAngle = 60f;
        return light;
    }

    private static Light AddLamp(Scene scene, Vector3 at)
    {
        var post = Static(scene, null, "Lamp post", MeshBuilder.Cylinder(0.12f, 2.4f, 8), DemoPalette.Toon(new Color(0.3f, 0.32f, 0.4f), "Post"), at + new Vector3(0f, 1.2f, 0f));
        var bulb = scene.CreateGameObject("Lamp", post.transform);
        // Measured from the post's middle, which is 1.2 up, so the bulb sits at 2.6, just over the
        // 2.4 post top.
        bulb.transform.localPosition = new Vector3(0f, 1.4f, 0f);
        bulb.AddComponent<MeshFilter>().mesh = MeshBuilder.Sphere(0.3f, 2);
        // Unlit, so the bulb shows its full colour by day too; DemoLighting switches only the
        // Light.
        bulb.AddComponent<MeshRenderer>().material = new Material(Shader.Unlit, "Bulb") { color = new Color(1f, 0.93f, 0.6f) };
        var light = bulb.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.8f, 0.45f);
        light.intensity = 1.4f;
        light.range = 7f;
        return light;
    }

    /// <summary>
    /// Places one piece of scenery by world position, whatever its parent; a null parent leaves it
    /// at the scene's root. The renderer is marked static, so use this only for things that stay
    /// put.
    /// </summary>
    private static GameObject Static(Scene scene, GameObject? parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var go = scene.CreateGameObject(name, parent?.transform);
        go.transform.position = at;
        go.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
        renderer.isStatic = true;
        return go;
    }
}
