/*
 * Times the drawing of view cones against the walls of a real map. Setup builds every map in a
 * headless game to find the one with the most wall colliders, rebuilds that one, scatters cones
 * over its open floor and pairs each with its own caster and mesh. The benchmark then only redraws
 * those pairs, so map building and placement stay outside the measured time. The host must live
 * until Cleanup, because the cones belong to its scene.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.Characters;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Bench;

/// <summary>
/// A 361-ray Blue cone (sector 5, circle 2, the content's bisection) drawn at eight open places of the
/// shipped map with the most wall colliders, built by the game scene itself.
/// </summary>
[MemoryDiagnoser, MedianColumn, MinColumn]
public class MapConeBenchmarks
{
    /// <summary>
    /// Both the number of cones and the operations per invoke, so the reported figures are per
    /// cone.
    /// </summary>
    private const int Cones = 8;
    private readonly List<FieldOfView> _cones = new();
    // Casters of their own: a cone's DrawFieldOfView skips a drawing that nothing changed, which is not what is measured.
    private readonly List<(ConeCaster caster, Mesh mesh, ConeRays rays)> _drawings = new();
    private HeadlessHost _host = null!;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [GlobalSetup]
    public void Setup()
    {
        var content = ContentLoader.Load(ContentFolder.Find());
        // Starting at -1 lets the first map win even with no walls; on a tie the earlier map
        // stays.
        int densest = 0, most = -1;
        for (int map = 0; map < content.mapData.listMaps.Count; map++)
        {
            int walls;
            // The count has to happen before the host is disposed, since Walls reads the live
            // GameController.
            using (Build(content, map)) walls = Walls(content);
            if (walls > most) (densest, most) = (map, walls);
        }
        _host = Build(content, densest);
        var gc = GameController.instance!;
        var scene = _host.scene;
        int wallMask = content.layers.Mask(LayerData.Wall);
        // A fixed seed puts the cones at the same places and headings in every run, which keeps
        // results comparable.
        var random = new Random(5);
        while (_cones.Count < Cones)
        {
            var at = new Vector3(Between(random, gc.maxLeft, gc.maxRight), CharacterTemplate.OriginHeight, Between(random, gc.maxDown, gc.maxUp));
            // A place with a wall within 0.6 is thrown away and drawn again, so the loop may take
            // more than eight tries.
            if (scene.physics.CheckSphere(at, 0.6f, wallMask)) continue;
            var go = scene.CreateGameObject("Cone");
            go.transform.position = at;
            go.transform.rotation = GameMath.Euler(0f, (float)random.NextDouble() * 360f, 0f);
            var fov = go.AddComponent<FieldOfView>();
            fov.viewMeshFilter = go.AddComponent<MeshFilter>();
            fov.meshResolution = 1f;
            fov.edgeResolveIterations = content.vision.cone.rays.edgeResolveIterations;
            fov.edgeDstThreshold = content.vision.cone.rays.edgeDstThreshold;
            fov._wall = wallMask;
            content.vision.BossCone(TypePlayer.Blue).Fit(fov);
            _cones.Add(fov);
        }
        _host.Step(); // start: the cones make their meshes
        int points = 0;
        foreach (var cone in _cones)
        {
            // Drawing once fills the outline, whose points are counted next for the printed
            // average.
            cone.DrawFieldOfView();
            points += cone.outline.Count;
        }
        foreach (var cone in _cones) _drawings.Add((new ConeCaster(cone), new Mesh("bench"), cone.rays));
        Console.WriteLine($"// map {densest} \"{content.mapData.listMaps[densest].name}\": {most} wall colliders; {points / (float)Cones:0.0} outline points a cone");
    }

    /// <summary>
    /// Maps a random fraction onto the range: low -10, high 30 and fraction 0.25 give 0.
    /// </summary>
    private static float Between(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);

    /// <summary>
    /// Brings up the game scene showing the given map; the caller owns the returned host and must
    /// dispose it. Scenes are registered before loading, and the controller is read only after a
    /// frame has run.
    /// </summary>
    private static HeadlessHost Build(GameContent content, int map)
    {
        var host = new HeadlessHost(seed: 1);
        var clock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0), CultureInfo.InvariantCulture);
        GameScenes.Register(host.scene, content, new MemoryKeyValueStore(), clock);
        host.scene.LoadSceneImmediate(GameScenes.GameScene);
        host.Step();
        var gc = GameController.instance!;
        // The scene may already have come up with the wanted map, in which case building it again
        // is skipped.
        if (gc.map_index != map) gc.CreateMap(map);
        host.Step();
        return host;
    }

    /// <summary>
    /// Counts colliders on the wall layer, not objects, in the current map of whichever game
    /// GameController.instance points to.
    /// </summary>
    private static int Walls(GameContent content)
    {
        int wall = content.layers.IndexOf(LayerData.Wall);
        var map = GameController.instance!.curMap!;
        return map.GetComponentsInChildren<Collider>().Count(c => c.gameObject.layer == wall);
    }

    /// <summary>One cone's outline and fan.</summary>
    [Benchmark(OperationsPerInvoke = Cones)]
    public void DrawFieldOfView()
    {
        foreach (var (caster, mesh, rays) in _drawings) caster.Draw(mesh, rays);
    }
}
