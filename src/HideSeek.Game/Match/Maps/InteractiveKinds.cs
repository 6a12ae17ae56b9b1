/*
 * Builds the map objects that react to characters, with one builder for each kind name listed in
 * All. A builder reads one map item, makes empties for it, hangs drawn parts and colliders or
 * triggers on them, and wires up the acting component or path object. It returns nothing: the
 * result is handed on by registering it with map.map, in a list that grows in build order or, for
 * the safe area, in a single field. Animated kinds also depend on the names of their child
 * objects, because the clips address the moving part by name.
 */
using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Characters;
using HideSeek.Game.Characters.Effects;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Match.Collectibles;
using static HideSeek.Game.Match.Maps.MapBuildContext;

namespace HideSeek.Game.Match.Maps;

/// <summary>The map's objects that act: doors, teleports, paint, drain pads, orange paths, the safe area, coins and skill pick-ups.</summary>
public static class InteractiveKinds
{
    /// <summary>Tags the characters' contacts look for.</summary>
    public const string PurpleTag = "Purple", PathTag = "Path";
    /// <summary>Radii of a teleport pad's trigger and of its arrival zone.</summary>
    public const float TeleportRadius = 0.7f, ArrivalZoneRadius = 1.8f;
    /// <summary>Width of an orange path's floor markers.</summary>
    public const float PathWidth = 0.9f;

    /// <summary>
    /// TeleportColor, SafeColor and SkillOrb are fallbacks passed to ColorOr along with the item;
    /// the other colours here are used directly, whatever the item says.
    /// </summary>
    private static readonly Color TeleportColor = new(0.35f, 0.85f, 0.95f), PurplePad = new(0.45f, 0.25f, 0.65f), PurpleRim = new(0.72f, 0.5f, 0.92f), PurpleLurker = new(0.6f, 0.2f, 0.85f),
        PathColor = new(1f, 0.6f, 0.15f), SafeColor = new(0.55f, 0.9f, 0.6f), GoldColor = new(1f, 0.8f, 0.2f), SkillPad = new(0.3f, 0.3f, 0.45f),
        SkillOrb = new(0.98f, 0.45f, 0.75f), DoorFrame = new(0.45f, 0.3f, 0.2f);

    /// <summary>The kinds and their builders.</summary>
    public static IEnumerable<(string kind, MapBuilder.KindBuilder build)> All =>
    [
        ("door", Door),
        ("teleport", Teleports),
        ("paint", Paint),
        ("purple", PurplePadOf),
        ("orangePath", OrangePathOf),
        ("safeArea", SafeArea),
        ("gold", Coin),
        ("skill", SkillPickUp),
    ];

    // A leaf hinged at one end of the doorway; it swings away from whoever comes near.
    private static void Door(MapBuildContext map, MapItem item)
    {
        // Only the first size entry counts, as the width of the doorway; an item without a size
        // gets 2.
        float width = item.size?[0] ?? 2f;
        var root = map.Empty("Door", map.interactive, At(item), item.turn);
        // The leaf's origin is the hinge, at the left end of the doorway. The clips turn the child
        // of this name, so the panel has to hang under it, shifted by half the width: at width 2
        // the hinge is at -1 and the panel's centre at +1 from it, which fills the doorway when
        // the yaw is 0.
        var leaf = map.Empty(DoorAnimations.Leaf, root.transform, new(-width * 0.5f, 0f, 0f));
        var panel = map.parts.Add(leaf.transform, "Panel", "RoundedBox", new(width, 2.2f, 0.18f), new(width * 0.5f, 1.1f, 0f), ColorOr(item, map.propColor));
        map.parts.Add(leaf.transform, "Knob", "Sphere", new(0.16f, 0.16f, 0.3f), new(width * 0.85f, 1.05f, 0f), map.accentColor);
        panel.layer = map.decor;
        // The collider sits on the panel, not on the root, so it swings with the leaf; its size
        // repeats the drawn panel's and must change with it.
        panel.AddComponent<BoxCollider>().size = new(width, 2.2f, 0.18f);
        // A post is 0.25 wide and centred 0.12 outside the doorway, so it reaches 0.005 into the
        // opening and leaves no visible slit beside the leaf.
        map.Shape(root.transform, "Post", "Box", new(0.25f, 2.5f, 0.3f), new(-width * 0.5f - 0.12f, 1.25f, 0f), DoorFrame);
        map.Shape(root.transform, "Post", "Box", new(0.25f, 2.5f, 0.3f), new(width * 0.5f + 0.12f, 1.25f, 0f), DoorFrame);

        var animator = root.AddComponent<Animator>();
        animator.controller = DoorAnimations.controller;
        var door = root.AddComponent<Match.Door>();
        door.animDoor = animator;
        door.door = panel.transform;
        // map.character is a layer number, while the door needs a mask, hence the shift.
        door._player = 1 << map.character;
        // Both radii scale with the doorway: a width of 2 gives 1.8 for closing and 2.8 for
        // opening.
        door.radiusCloseDoor = width * 0.9f;
        door.radiusOpenDoor = width * 1.4f;
        map.map.doors.Add(door);
    }

    // Two linked pads; each has an arrival zone that rearms it when a character walks out.
    private static void Teleports(MapBuildContext map, MapItem item)
    {
        // The item's own position is one end and item.to the other, so a teleport item must have a
        // "to". Both pads have to exist before either can be linked to its partner.
        var a = TeleportPad(map, At(item), ColorOr(item, TeleportColor));
        var b = TeleportPad(map, Point(item.to!), ColorOr(item, TeleportColor));
        a.otherTeleport = b;
        b.otherTeleport = a;
        map.map.listTeleports.Add(a);
        map.map.listTeleports.Add(b);
    }

    private static Teleport TeleportPad(MapBuildContext map, Vector3 at, Color color)
    {
        var pad = map.Empty("Teleport", map.interactive, at);
        // The core's top is at 0.11 and the ring's at 0.08, so the two never share a surface where
        // they overlap.
        map.Shape(pad.transform, "Ring", "Cylinder", new(1.9f, 0.08f, 1.9f), new(0f, 0.04f, 0f), color);
        map.Shape(pad.transform, "Core", "Cylinder", new(1.3f, 0.1f, 1.3f), new(0f, 0.06f, 0f), map.wallColor);
        map.TriggerSphere(pad, TeleportRadius, GameObject.Untagged);
        var teleport = pad.AddComponent<Teleport>();

        // The zone is a separate child because it needs a trigger of its own: 1.8 in radius
        // against the pad's 0.7, so a character leaves the pad well before it leaves the zone.
        var zone = map.Empty("ArrivalZone", pad.transform, Vector3.Zero);
        map.TriggerSphere(zone, ArrivalZoneRadius, GameObject.Untagged);
        zone.AddComponent<Zone3>().teleport = teleport;

        var beam = map.Empty("Beam", pad.transform, Vector3.Zero).AddComponent<ParticleEffect>();
        beam.settings = new OneShotBurst(0.8f, 30, new(0.5f, 0.9f), new(3f, 5f), new(0.15f, 0.3f), ParticleShape.Circle, 0.6f)
        {
            color = new Vector4(color.r, color.g, color.b, 1f),
        }.Settings();
        teleport.beamUp = beam;
        return teleport;
    }

    private static void Paint(MapBuildContext map, MapItem item)
    {
        // Only X and Z of the size are used; the heights of the puddle, the drop and the trigger
        // are fixed below.
        var size = Size(item, 0.05f, new Vector3(2.5f, 0.05f, 2f));
        var color = ColorOr(item, new Color(0.95f, 0.3f, 0.55f));
        var puddle = map.Empty("Paint", map.interactive, At(item), item.turn);
        map.Shape(puddle.transform, "Puddle", "Cylinder", new(size.X, 0.04f, size.Z), new(0f, 0.02f, 0f), color);
        // The drop straddles the puddle's rim. Its top is at 0.05, just over the puddle's 0.04, so
        // the overlap has no coinciding surfaces.
        map.Shape(puddle.transform, "Drop", "Cylinder", new(size.X * 0.3f, 0.05f, size.Z * 0.3f), new(size.X * 0.45f, 0.025f, size.Z * 0.3f), color);
        // The trigger takes 80% of each side, 2 by 1.6 for the default 2.5 by 2, so brushing the
        // puddle's outer edge along an axis does not count. It reaches from the floor up to 1.5.
        map.TriggerBox(puddle, new(size.X * 0.8f, 1.5f, size.Z * 0.8f), GameObject.Untagged, new(0f, 0.75f, 0f));
        var paint = puddle.AddComponent<Match.Paint>();
        // The component gets the material made for the puddle's own colour, so the two match.
        paint.paintMat = map.parts.MaterialOf(color);
        map.map.listPaints.Add(paint);
    }

    private static void PurplePadOf(MapBuildContext map, MapItem item)
    {
        var pad = map.Empty("PurplePad", map.interactive, At(item));
        map.Shape(pad.transform, "Rim", "Cylinder", new(2f, 0.08f, 2f), new(0f, 0.04f, 0f), PurpleRim);
        map.Shape(pad.transform, "Drain", "Cylinder", new(1.5f, 0.1f, 1.5f), new(0f, 0.05f, 0f), PurplePad);
        // Four bars 0.3 apart, at z -0.45, -0.15, 0.15 and 0.45, which is symmetric about the
        // centre of the drain.
        for (int i = 0; i < 4; i++)
            map.Shape(pad.transform, "Bar", "Box", new(1.4f, 0.12f, 0.12f), new(0f, 0.1f, -0.45f + i * 0.3f), PurpleRim);
        map.TriggerSphere(pad, 0.9f, PurpleTag);
        // The purple that lurks down the drain; the pad's clips raise it.
        var lurker = map.Empty(DrainPadAnimations.Lurker, pad.transform, new(0f, DrainPadAnimations.DownHeight, 0f));
        // The eyes and mouth all lie on the +z side of the body, so the lurker faces the pad's +z.
        map.Shape(lurker.transform, "Body", "Sphere", new(1.1f, 0.9f, 1.1f), new(0f, 0.2f, 0f), PurpleLurker);
        map.Shape(lurker.transform, "EyeL", "Sphere", new(0.22f), new(-0.2f, 0.45f, 0.42f), Color.white);
        map.Shape(lurker.transform, "EyeR", "Sphere", new(0.22f), new(0.2f, 0.45f, 0.42f), Color.white);
        map.Shape(lurker.transform, "Mouth", "Box", new(0.5f, 0.08f, 0.1f), new(0f, 0.12f, 0.52f), new Color(0.2f, 0.05f, 0.25f));
        var purple = pad.AddComponent<Purple>();
        purple.anim = pad.AddComponent<Animator>();
        purple.anim.controller = map.drainPad;
        var puff = map.Empty("TeleportEffect", pad.transform, new(0f, 0.5f, 0f));
        purple.teleportEffect = puff.AddComponent<ParticleEffect>();
        purple.teleportEffect.settings = new OneShotBurst(0.6f, 24, new(0.3f, 0.6f), new(1.5f, 3f), new(0.15f, 0.3f), ParticleShape.Hemisphere, 0.6f)
        {
            color = new Vector4(PurpleRim.r, PurpleRim.g, PurpleRim.b, 1f),
            space = ParticleSimulationSpace.World,
        }.Settings();
        puff.AddComponent<ParticleRenderer>();
        // Read the count before adding: the index is then the pad's own place in listPurples, 0
        // for the first. Swapping these two lines would make each index one too high.
        purple.index = map.map.listPurples.Count;
        map.map.listPurples.Add(purple);
    }

    // Way points in walking order and a floor strip between each two; the strips show while the orange seeker is awake.
    private static void OrangePathOf(MapBuildContext map, MapItem item)
    {
        // The group stands at the origin, so the item's points can be used unchanged as positions
        // of its children.
        var group = map.Empty("OrangePath", map.spawn, Vector3.Zero);
        var path = new OrangePath();
        var points = item.path!;
        for (int i = 0; i < points.Length; i++)
        {
            var at = Point(points[i], MapPlacement.GridHeight);
            // Way points lie at the start grid's height, whereas the strips below are laid out
            // from the same points without that height.
            path.listOrangePos.Add(map.Empty("WayPoint", group.transform, at).transform);
            // A strip needs a previous point, so n points give n - 1 strips and listPaths[i] joins
            // way points i and i + 1. A single point gives a way point and no strip.
            if (i == 0) continue;
            var from = Point(points[i - 1]);
            var to = Point(points[i]);
            var d = to - from;
            float length = d.Length();
            // The marker sits midway and its yaw turns +z, the strip's long axis, towards the next
            // point: a step of (3, 0, 0) gives 90 degrees, one of (0, 0, 4) gives 0. Two equal
            // points give yaw 0 and a square strip.
            var marker = map.Empty("PathMarker", group.transform, (from + to) * 0.5f + new Vector3(0f, 0.03f, 0f), MathF.Atan2(d.X, d.Z) * (180f / MathF.PI));
            // The extra PathWidth carries the strip half a width past each end, so that strips
            // meeting at a corner overlap; a step of 4 gives 4.9.
            map.parts.Add(marker.transform, "Strip", "Box", new(PathWidth, 0.03f, length + PathWidth), Vector3.Zero, PathColor);
            map.TriggerBox(marker, new(PathWidth, 1.5f, length + PathWidth), PathTag, new(0f, 0.75f, 0f));
            // The trigger is on the marker itself, so switching the marker off takes the path's
            // contact away along with its picture.
            marker.SetActive(false);
            path.listPaths.Add(marker);
        }
        map.map.orangePathController.listOrangePaths.Add(path);
    }

    // A pen hiders are safe in: a trigger over it, and low solid rails (gaps in the middle of each side) that the human seeker bumps into.
    private static void SafeArea(MapBuildContext map, MapItem item)
    {
        // X and Z are the pen's sides and Y is the height of the rails. The item's turn is not
        // applied to the mat or to the rails, so the pen is always aligned with the axes.
        var size = Size(item, 0.6f, new Vector3(5f, 0.6f, 5f));
        var at = At(item);
        var area = map.Empty("SafeArea", map.interactive, at);
        map.Shape(area.transform, "Mat", "Box", new(size.X, 0.03f, size.Z), new(0f, 0.015f, 0f), ColorOr(item, SafeColor));
        map.TriggerBox(area, new(size.X, 2f, size.Z), SafeAreaScript.SafeAreaTag, new(0f, 1f, 0f));
        var panel = map.Empty("Panel", area.transform, new(0f, 3f, 0f));
        map.parts.Add(panel.transform, "Sign", "RoundedBox", new(2.2f, 1f, 0.15f), Vector3.Zero, new Color(0.95f, 0.3f, 0.3f));
        // The sign starts hidden; the rail scripts below receive this same object.
        panel.SetActive(false);

        float gap = 1.6f, hx = size.X * 0.5f, hz = size.Z * 0.5f;
        // Each side is two rails with a gap of 1.6 between them. A side of 5 gives rails of 1.7
        // centred 1.65 from the middle, covering 0.8 to 2.5. Both sides must be longer than the
        // gap, or the rail lengths fall to zero or below.
        float railX = (size.X - gap) * 0.5f, railZ = (size.Z - gap) * 0.5f;
        var rails = new (Vector3 at, Vector3 size)[]
        {
            (new(-(gap + railX) * 0.5f, 0f, hz), new(railX, size.Y, 0.2f)), (new((gap + railX) * 0.5f, 0f, hz), new(railX, size.Y, 0.2f)),
            (new(-(gap + railX) * 0.5f, 0f, -hz), new(railX, size.Y, 0.2f)), (new((gap + railX) * 0.5f, 0f, -hz), new(railX, size.Y, 0.2f)),
            (new(-hx, 0f, -(gap + railZ) * 0.5f), new(0.2f, size.Y, railZ)), (new(-hx, 0f, (gap + railZ) * 0.5f), new(0.2f, size.Y, railZ)),
            (new(hx, 0f, -(gap + railZ) * 0.5f), new(0.2f, size.Y, railZ)), (new(hx, 0f, (gap + railZ) * 0.5f), new(0.2f, size.Y, railZ)),
        };
        SafeAreaScript? first = null;
        foreach (var (railAt, railSize) in rails)
        {
            // Rails hang under map.interactive rather than under the area, so the area's position
            // is added here.
            var rail = map.Solid(map.interactive, "Rail", at + railAt, railSize, 0f, map.trigger);
            map.Shape(rail.transform, "Rail", "RoundedBox", railSize, Vector3.Zero, map.accentColor);
            var script = rail.AddComponent<SafeAreaScript>();
            script.panel = panel;
            first ??= script;
        }
        // One script stands for the whole pen, that of the first rail in the table. The field
        // holds a single controller, so with several safe areas the last one built is kept.
        map.map.safeAreaController = first;
    }

    private static void Coin(MapBuildContext map, MapItem item)
    {
        // The height of 0.9 belongs to the root because the coin's clip sets the child's local
        // position; a height put on the child would be overwritten by the bobbing.
        var root = map.Empty("Gold", map.interactive, At(item, 0.9f));
        // The name must equal CoinAnimations.Coin, which the turn and bob tracks address.
        var coin = map.Empty("Coin", root.transform, Vector3.Zero);
        // Tilted by 90 degrees so that the disc stands on edge, and its faces sweep round as the
        // clip turns it about y.
        map.parts.Add(coin.transform, "Face", "Cylinder", new(0.7f, 0.12f, 0.7f), Vector3.Zero, GoldColor, new(90f, 0f, 0f));
        // The trigger, its tag and GoldChild share the moving child, so the contact area bobs with
        // the coin; GoldChild leads back to the Gold on the root.
        map.TriggerSphere(coin, 0.6f, GoldChild.GoldTag);
        var gold = root.AddComponent<Gold>();
        gold.gold = coin;
        gold.anim = root.AddComponent<Animator>();
        gold.anim.controller = CoinAnimations.controller;
        coin.AddComponent<GoldChild>().parent = gold;
        map.map.golds.Add(gold);
    }

    private static void SkillPickUp(MapBuildContext map, MapItem item)
    {
        var root = map.Empty("Skill", map.interactive, At(item));
        map.parts.Add(root.transform, "Pad", "Cylinder", new(1.4f, 0.1f, 1.4f), new(0f, 0.05f, 0f), SkillPad);
        // The token and its icon float and turn together; the icon itself is drawn facing the camera.
        var floating = map.Empty(SkillPickUpAnimations.Float, root.transform, Vector3.Zero);
        map.parts.Add(floating.transform, "Token", "Cylinder", new(0.9f, 0.18f, 0.9f), new(0f, 0.9f, 0f), ColorOr(item, SkillOrb), new(90f, 0f, 0f));
        // The rim is wider than the token but thinner (0.12 against 0.18), so it shows as a ring
        // while the token's faces stand out 0.03 on both sides.
        map.parts.Add(floating.transform, "Rim", "Cylinder", new(1.05f, 0.12f, 1.05f), new(0f, 0.9f, 0f), SkillPad, new(90f, 0f, 0f));
        // On the root rather than the floating child, so the pick-up area stays put while the
        // token moves.
        map.TriggerSphere(root, 0.8f, GameObject.Untagged);
        var skill = root.AddComponent<Skill>();
        skill.skillImg = SkillImage.AddTo(map.Empty("Icon", floating.transform, new(0f, 1.7f, 0f)));
        root.AddComponent<Animator>().controller = SkillPickUpAnimations.controller;
        map.map.listSkills.Add(skill);
    }
}
