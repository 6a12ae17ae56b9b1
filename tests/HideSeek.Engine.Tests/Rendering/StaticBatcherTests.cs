/*
 * Tests StaticBatcher, which merges the static renderers under a StaticBatchRoot into shared
 * meshes and keeps those meshes from frame to frame. Each test builds a small scene with Map and
 * Part, then calls Frame, which hands the visible renderers over between Begin and End. The
 * batcher's merges counter, mesh versions and object identity reveal whether a frame merged again
 * or reused what was there. What is drawn is judged through Triangles, which compares meshes by
 * corners and colours.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.Tests.RenderingData;

public class StaticBatcherTests
{
    /// <summary>
    /// The two materials differ in colour only, so parts using either can land in the same batch.
    /// </summary>
    private static readonly Material Red = Toon(new Color(1, 0, 0));
    private static readonly Material Blue = Toon(new Color(0, 0, 1));

    private static Material Toon(Color color) => new(Shader.Toon) { color = color };

    private static GameObject Map(Scene scene, Transform parent, string name)
    {
        var root = scene.CreateGameObject(name, parent);
        // Marks the object as a map whose parts are merged apart from those of other maps.
        root.AddComponent<StaticBatchRoot>();
        return root;
    }

    private static MeshRenderer Part(Scene scene, GameObject map, Vector3 at, Material material, float size = 1f)
    {
        var go = scene.CreateGameObject("Part", map.transform);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().mesh = MeshBuilder.Box(new Vector3(size));
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
        // Marks the part as one that stays in place, so it can be baked into a merged mesh.
        renderer.isStatic = true;
        return renderer;
    }

    // One frame as the window draws it: every visible renderer goes in.
    private static void Frame(StaticBatcher batcher, MeshRenderer[] renderers)
    {
        // Begin and End must enclose the Add calls: a part that is not added between them is
        // absent from this frame's batches.
        batcher.Begin();
        foreach (var renderer in renderers)
            if (renderer.isVisible) batcher.Add(renderer);
        batcher.End();
    }

    // The world-space corners of every drawn triangle, so two meshes can be compared by what they draw.
    private static List<(Vector3, Vector3, Vector3, Color)> Triangles(IEnumerable<Mesh> meshes)
    {
        var result = new List<(Vector3, Vector3, Vector3, Color)>();
        foreach (var mesh in meshes)
        {
            var v = mesh.GetVertices();
            var c = mesh.GetColors();
            var t = mesh.GetTriangles();
            // The colour of the first corner stands for the triangle, which is enough because a
            // part has a single colour.
            for (int i = 0; i < t.Length; i += 3) result.Add((v[t[i]], v[t[i + 1]], v[t[i + 2]], c[t[i]]));
        }
        return result;
    }

    [Fact]
    public void Switching_parts_off_and_on_shows_exactly_the_parts_shown_without_merging_again()
    {
        var scene = new Scene();
        var map = Map(scene, scene.CreateGameObject("Maps").transform, "Map");
        // Two red parts around a blue one: they must still give a single batch, and hiding the
        // middle one leaves a gap inside the merged mesh.
        MeshRenderer[] parts = [Part(scene, map, new(0, 0, 0), Red), Part(scene, map, new(3, 0, 0), Blue), Part(scene, map, new(6, 0, 0), Red)];
        var batcher = new StaticBatcher();
        Frame(batcher, parts);
        var batch = Assert.Single(batcher.batches);
        int vertices = batch.mesh.vertexCount;

        // The middle part is a wall that drops when play starts.
        parts[1].gameObject.SetActive(false);
        Frame(batcher, parts);
        // What a fresh merge of just the two shown parts would draw. The lists are compared in
        // order, so the batcher has to keep the parts in their sequence as well.
        var expected = MeshCombiner.Combine([
            new MeshPart(parts[0].mesh!, parts[0].transform.localToWorldMatrix, Red.color),
            new MeshPart(parts[2].mesh!, parts[2].transform.localToWorldMatrix, Red.color),
        ]);
        Assert.Equal(Triangles(expected), Triangles(batcher.batches.Select(b => b.mesh)));
        Assert.Equal(2, batcher.rendererCount);

        parts[1].gameObject.SetActive(true);
        Frame(batcher, parts);
        // Still the merge from the first frame: neither hiding the wall nor showing it built the
        // mesh anew.
        Assert.Equal(1, batcher.merges);
        Assert.Same(batch, Assert.Single(batcher.batches));
        Assert.Equal(vertices, batch.mesh.vertexCount);
        // All three boxes are indexed again, at 36 indices each.
        Assert.Equal(3 * 36, batch.mesh.indexCount);
    }

    [Fact]
    public void A_map_put_away_keeps_its_meshes_and_a_change_in_one_map_merges_no_other()
    {
        var scene = new Scene();
        var maps = scene.CreateGameObject("Maps").transform;
        var first = Map(scene, maps, "First");
        var second = Map(scene, maps, "Second");
        MeshRenderer[] parts = [Part(scene, first, new(0, 0, 0), Red), Part(scene, second, new(0, 0, 0), Blue), Part(scene, second, new(2, 0, 0), Blue)];
        var batcher = new StaticBatcher();

        // Hidden before the first frame, so only the first map is merged there.
        second.SetActive(false);
        Frame(batcher, parts);
        var firstMesh = Assert.Single(batcher.batches).mesh;
        int firstVersion = firstMesh.version;

        // The next level on the other map, then the first one again.
        first.SetActive(false);
        second.SetActive(true);
        Frame(batcher, parts);
        var secondMesh = Assert.Single(batcher.batches).mesh;
        first.SetActive(true);
        second.SetActive(false);
        Frame(batcher, parts);
        // One merge for each map over three frames; returning to the first map added none.
        Assert.Equal(2, batcher.merges);
        Assert.Same(firstMesh, Assert.Single(batcher.batches).mesh);
        // An unchanged version shows that the mesh was not even refilled while its map was away.
        Assert.Equal(firstVersion, firstMesh.version);

        // A part given another mesh merges its own map again, and only that one.
        second.SetActive(true);
        Frame(batcher, parts);
        int secondVersion = secondMesh.version;
        // A box twice as large in the same place, so the merged bounds must grow from 1 to 2.
        parts[0].GetComponent<MeshFilter>()!.mesh = MeshBuilder.Box(new Vector3(2f));
        Frame(batcher, parts);
        Assert.Equal(3, batcher.merges);
        Assert.Equal(secondVersion, secondMesh.version);
        // Read through the old reference: the first map's mesh is refilled in place and not
        // replaced by a new object.
        Assert.Equal(new Vector3(2f), firstMesh.bounds.size);
    }

    [Fact]
    public void A_destroyed_map_lets_go_of_its_batches()
    {
        var scene = new Scene();
        var map = Map(scene, scene.CreateGameObject("Maps").transform, "Map");
        MeshRenderer[] parts = [Part(scene, map, Vector3.Zero, Red)];
        var batcher = new StaticBatcher();
        Frame(batcher, parts);
        var batch = Assert.Single(batcher.batches);

        scene.Destroy(map);
        // Lets the scene run a frame after Destroy. The next draw is still given the old array, so
        // the batcher and isVisible have to cope with a renderer whose map is gone.
        scene.Frame(1f / 60f);
        Frame(batcher, parts);

        Assert.Empty(batcher.batches);
        // Leaving the list is not enough; the batch held from before must also have released what
        // it owns.
        Assert.True(batch.isReleased);
    }

    [Fact]
    public void Walls_dropping_and_coming_back_again_allocate_nothing()
    {
        var scene = new Scene();
        var map = Map(scene, scene.CreateGameObject("Maps").transform, "Map");
        var wall = scene.CreateGameObject("Wall", map.transform);
        var parts = new MeshRenderer[40];
        // Every fourth part hangs under the wall, ten of the 40, and every third is red. Toggling
        // the wall therefore removes scattered parts of both colours.
        for (int i = 0; i < parts.Length; i++) parts[i] = Part(scene, i % 4 == 0 ? wall : map, new(i * 2f, 0, 0), i % 3 == 0 ? Red : Blue);
        var batcher = new StaticBatcher();
        // One round to merge and size the buffers.
        Frame(batcher, parts);
        // Also draws the state without the wall before measuring, so that buffers needed only for
        // that state exist already.
        wall.SetActive(false);
        Frame(batcher, parts);
        wall.SetActive(true);

        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 5; round++)
        {
            // Drawn twice: once just after the wall came back and once with nothing changed. Each
            // round ends with the wall up, so the rounds start alike.
            Frame(batcher, parts);
            Frame(batcher, parts);
            wall.SetActive(false);
            Frame(batcher, parts);
            wall.SetActive(true);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a run that passes by merging again into buffers that are already large
        // enough.
        Assert.Equal(1, batcher.merges);
    }
}
