// A bare Raylib-cs program to hold the game's frame against: an empty frame, or N lit-free cubes in one mesh
// seen from above the way the game's camera sees its map, uncapped, with one line of figures a second.
//   RaylibBaseline WIDTHxHEIGHT CUBES SECONDS
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

string[] size = (args.Length > 0 ? args[0] : "1280x720").Split('x');
int width = int.Parse(size[0], CultureInfo.InvariantCulture), height = int.Parse(size[1], CultureInfo.InvariantCulture);
int cubes = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
double seconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 10;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "RaylibBaseline");
Raylib.SetTargetFPS(0);

// The cubes stand on a square grid under the camera, filling the view as the game's map fills its own.
int side = Math.Max(1, (int)Math.Ceiling(Math.Sqrt(cubes)));
Mesh mesh = BuildCubes(cubes, side);
Material material = Raylib.LoadMaterialDefault();
float reach = side * 0.6f + 4f;
var camera = new Camera3D(new Vector3(0, reach * 1.4f, reach * 0.9f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

var clock = Stopwatch.StartNew();
double windowStart = 0, worst = 0, swapTotal = 0;
int frames = 0;
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    double frameStart = clock.Elapsed.TotalSeconds;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(120, 170, 220, 255));
    if (cubes > 0)
    {
        Raylib.BeginMode3D(camera);
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        Raylib.EndMode3D();
    }
    double beforeSwap = clock.Elapsed.TotalSeconds;
    Raylib.EndDrawing();
    double now = clock.Elapsed.TotalSeconds;
    swapTotal += now - beforeSwap;
    worst = Math.Max(worst, now - frameStart);
    frames++;
    if (now - windowStart >= 1.0)
    {
        double span = now - windowStart;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"baseline: {frames / span:0.0} fps, frame {span / frames * 1000:0.00} ms (worst {worst * 1000:0.0}), swap {swapTotal / frames * 1000:0.00} ms, {cubes} cubes"));
        windowStart = now;
        frames = 0;
        worst = swapTotal = 0;
    }
}
Raylib.CloseWindow();
return 0;

static unsafe Mesh BuildCubes(int count, int side)
{
    // Not indexed: 3,600 cubes have more corners than 16-bit indices reach.
    count = Math.Max(count, 1);
    var mesh = new Mesh(count * 36, count * 12);
    mesh.AllocVertices();
    mesh.AllocNormals();
    var vertices = mesh.VerticesAs<Vector3>();
    var normals = mesh.NormalsAs<Vector3>();
    Vector3[] axes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
    (float, float)[] corners = { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, -1f), (1f, 1f), (-1f, 1f) };
    int v = 0;
    for (int c = 0; c < count; c++)
    {
        Vector3 centre = new((c % side - side / 2f) * 1.2f, 0.3f, (c / side - side / 2f) * 1.2f);
        foreach (var normal in axes)
        {
            Vector3 u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 w = Vector3.Cross(normal, u);
            foreach (var (a, b) in corners)
            {
                vertices[v] = centre + (normal + u * a + w * b) * 0.3f;
                normals[v++] = normal;
            }
        }
    }
    Raylib.UploadMesh(ref mesh, false);
    return mesh;
}
