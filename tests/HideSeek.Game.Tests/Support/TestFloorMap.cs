using System.Numerics;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Support;

/// <summary>
/// A walled floor with one inner wall and a few crates, a base, a centre, eight start spots, three seeker
/// spots and the three camera positions, as a map file the real builder makes: tests that need known walls
/// and crates play on it. <see cref="Crowded"/> is a small floor packed with crates where placement runs out.
/// </summary>
public static class TestFloorMap
{
    /// <summary>Floor size along x and z; the outer walls stand on its edges.</summary>
    public const float Width = 32f, Depth = 40f;
    /// <summary>Thickness and height of the walls.</summary>
    public const float WallThickness = 0.5f, WallHeight = 2.5f;
    /// <summary>The base's position and the row of seeker spots.</summary>
    public const float BaseZ = 12f, BossRowZ = -14f;

    /// <summary>The inner wall: centre and size (inside the map's bounds, clear of the start grid).</summary>
    public static readonly (Vector3 at, Vector3 size) InnerWall = (new Vector3(-5f, WallHeight * 0.5f, 6f), new Vector3(6f, WallHeight, WallThickness));
    /// <summary>The crates: centre and size.</summary>
    public static readonly IReadOnlyList<(Vector3 at, Vector3 size)> Crates =
    [
        (new Vector3(9.5f, 0.75f, -8f), new Vector3(1.5f)),
        (new Vector3(-8f, 0.6f, -4f), new Vector3(1.2f)),
        (new Vector3(6f, 1f, 8f), new Vector3(2f, 2f, 1.2f)),
    ];

    /// <summary>The test floor.</summary>
    public static MapFile Build(TypeObject typeObj = TypeObject.Cube, int collectibles = 12, int balloons = 4, IEnumerable<MapItem>? extra = null)
    {
        float h = WallHeight, x = Width * 0.5f, z = Depth * 0.5f;
        var objects = new List<MapItem>
        {
            Item("wall", [0f, z], [Width, h, WallThickness]),
            Item("wall", [0f, -z], [Width, h, WallThickness]),
            Item("wall", [x, 0f], [WallThickness, h, Depth]),
            Item("wall", [-x, 0f], [WallThickness, h, Depth]),
            Item("wall", [InnerWall.at.X, InnerWall.at.Z], [InnerWall.size.X, InnerWall.size.Y, InnerWall.size.Z]),
        };
        foreach (var (at, size) in Crates) objects.Add(Item("crate", [at.X, at.Z], [size.X, size.Y, size.Z]));
        objects.Add(Item("center", [0f, 0f]));
        objects.Add(new MapItem("base", at: [0f, BaseZ], count: 12));
        for (int i = 0; i < 8; i++) objects.Add(Item("hideSpot", [0f, 0f]));
        for (int i = 0; i < 3; i++) objects.Add(Item("bossSpot", [(i - 1) * 4f, BossRowZ]));
        objects.Add(new MapItem("camera1", at: [0f, 30f, -30f], turn: 45f));
        objects.Add(new MapItem("camera2", at: [0f, 24f, -24f], turn: 45f));
        objects.Add(new MapItem("camera3", at: [0f, 23.5f, -25f], turn: 45f));
        if (collectibles > 0) objects.Add(new MapItem("collectibles", count: collectibles));
        if (balloons > 0) objects.Add(new MapItem("balloons", count: balloons));
        if (extra != null) objects.AddRange(extra);
        return File(typeObj, [Width, Depth], objects);
    }

    /// <summary>A 10 × 10 floor filled with crates but for a cross of open floor: far too crowded for twelve
    /// collectibles 3 apart and 2 clear of every crate.</summary>
    public static MapFile Crowded()
    {
        var objects = new List<MapItem> { Item("center", [0f, 0f]), new MapItem("base", at: [0f, 4f], count: 12) };
        foreach (var (cx, cz) in new[] { (-3f, -3f), (3f, -3f), (-3f, 3f), (3f, 3f) }) objects.Add(Item("crate", [cx, cz], [3f, 1f, 3f]));
        for (int i = 0; i < 8; i++) objects.Add(Item("hideSpot", [0f, 0f]));
        for (int i = 0; i < 3; i++) objects.Add(Item("bossSpot", [0f, 0f]));
        objects.Add(new MapItem("camera1", at: [0f, 20f, -20f], turn: 45f));
        objects.Add(new MapItem("camera2", at: [0f, 18f, -18f], turn: 45f));
        objects.Add(new MapItem("camera3", at: [0f, 18f, -18f], turn: 45f));
        objects.Add(new MapItem("collectibles", count: 12));
        objects.Add(new MapItem("balloons", count: 6));
        return File(TypeObject.Cube, [10f, 10f], objects);
    }

    private static MapItem Item(string kind, float[] at, float[]? size = null) => new(kind, at, size);

    private static MapFile File(TypeObject typeObj, float[] floor, List<MapItem> objects) => new()
    {
        theme = new MapTheme { floor = "#F5E6C7", floorAlt = "#EEDDBB", wall = "#73B8E0", prop = "#F2944D", accent = "#FFFFFF", collectible = "#E8506E" },
        typeObj = typeObj,
        offSet = 0.6f,
        isLightOff = false,
        floor = floor,
        objects = objects,
    };
}
