/*
 * Assembles a demo figure as a small tree of game objects. Build places a root at the requested
 * position, hangs a "Model" child under it, and calls Part once for each shape to add a child with
 * its own mesh and material. The pose component sits on the model, while the contact shadow and
 * name label sit on the root. The meshes are static and shared by all characters, whereas the
 * objects are created on each call.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Desktop.Demo;

/// <summary>Builds a toy character from shapes: legs, body, arms, head, eyes and, for a hider, a box on the back.</summary>
internal static class DemoCharacter
{
    /// <summary>
    /// Built once for the type, so changing one of these meshes at run time would alter every
    /// character already standing.
    /// </summary>
    private static readonly Mesh Leg = MeshBuilder.Capsule(0.13f, 0.55f, 1);
    private static readonly Mesh Arm = MeshBuilder.Capsule(0.11f, 0.55f, 1);
    private static readonly Mesh Body = MeshBuilder.Capsule(0.42f, 1.05f, 2);
    private static readonly Mesh Head = MeshBuilder.Sphere(0.36f, 2);
    private static readonly Mesh Eye = MeshBuilder.Sphere(0.075f, 1);
    private static readonly Mesh Pupil = MeshBuilder.Sphere(0.045f, 1);
    private static readonly Mesh Box = MeshBuilder.RoundedBox(new Vector3(0.78f, 0.62f, 0.5f), 0.08f, 1);

    /// <summary>A character standing at <paramref name="position"/>; its parts hang under a "Model" child.</summary>
    public static GameObject Build(Scene scene, string name, Color bodyColor, Vector3 position, bool carriesBox, Material? look = null)
    {
        var root = scene.CreateGameObject(name);
        root.transform.position = position;
        var model = scene.CreateGameObject("Model", root.transform);
        model.AddComponent<DemoPose>();

        // A given look replaces every material, the box's included. Otherwise only the body's name
        // and colour vary by character.
        Material body = look ?? DemoPalette.Toon(bodyColor, name + " body");
        Material skin = look ?? DemoPalette.Toon(DemoPalette.Skin, "Skin");
        Material eye = look ?? DemoPalette.Toon(DemoPalette.EyeWhite, "Eye");
        Material pupil = look ?? DemoPalette.Toon(DemoPalette.Eye, "Pupil");

        // Positions are relative to the model: left parts have negative x, right parts the
        // mirrored positive x.
        Part(scene, model, "LegL", Leg, body, new Vector3(-0.18f, 0.3f, 0f));
        Part(scene, model, "LegR", Leg, body, new Vector3(0.18f, 0.3f, 0f));
        Part(scene, model, "Body", Body, body, new Vector3(0f, 0.98f, 0f));
        root.AddComponent<ContactShadow>().radius = new Vector2(0.55f, 0.45f);
        // The arms turn about 20 degrees (0.35 radians) in opposite directions, tipping their
        // upper ends towards the body.
        Part(scene, model, "ArmL", Arm, skin, new Vector3(-0.52f, 1.0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f));
        Part(scene, model, "ArmR", Arm, skin, new Vector3(0.52f, 1.0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f));
        Part(scene, model, "Head", Head, skin, new Vector3(0f, 1.78f, 0.02f));
        Part(scene, model, "EyeL", Eye, eye, new Vector3(-0.13f, 1.84f, 0.3f));
        Part(scene, model, "EyeR", Eye, eye, new Vector3(0.13f, 1.84f, 0.3f));
        // Pupils sit further forward than the eyes: their fronts reach z 0.405 against 0.375, so
        // they are not buried inside the whites.
        Part(scene, model, "PupilL", Pupil, pupil, new Vector3(-0.13f, 1.84f, 0.36f));
        Part(scene, model, "PupilR", Pupil, pupil, new Vector3(0.13f, 1.84f, 0.36f));
        // Negative z is the back, opposite the eyes.
        if (carriesBox) Part(scene, model, "Box", Box, look ?? DemoPalette.Toon(DemoPalette.HiderBox, "Box"), new Vector3(0f, 1.05f, -0.5f));

        var label = root.AddComponent<WorldLabel>();
        label.text = name;
        // Clears the head, whose top is at about 2.14 (1.78 + 0.36).
        label.offset = new Vector3(0f, 2.6f, 0f);
        return root;
    }

    private static void Part(Scene scene, GameObject model, string name, Mesh mesh, Material material, Vector3 at, Quaternion? turn = null)
    {
        var part = scene.CreateGameObject(name, model.transform);
        part.transform.localPosition = at;
        // Without a turn, the part keeps the rotation it was created with.
        if (turn is { } t) part.transform.localRotation = t;
        part.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.material = material;
    }
}
