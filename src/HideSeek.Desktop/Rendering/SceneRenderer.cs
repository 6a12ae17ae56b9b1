using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.Rendering.Particles;
using Raylib_cs;
using BoundingBox = HideSeek.Engine.Rendering.BoundingBox;
using EngineCamera = HideSeek.Engine.Rendering.Camera;
using EngineColor = HideSeek.Engine.Rendering.Color;
using EngineMesh = HideSeek.Engine.Rendering.Mesh;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// Draws a scene's 3D world through its main camera: sky, merged static scenery, moving meshes, contact
/// shadows, then see-through meshes back to front. It reads the scene's objects and never calls the game.
/// Call between BeginDrawing and EndDrawing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // Meshes nobody drew for this many frames leave the GPU (view cones of destroyed characters).
    private const int EvictAfterFrames = 300;
    private static readonly EngineColor NoCameraColor = new(0.1f, 0.1f, 0.12f);

    private readonly ShaderLibrary _shaders = new();
    private readonly Dictionary<EngineMesh, GpuMesh> _gpu = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _evict = new();
    // Wrappers of evicted meshes, for the next mesh that needs one: a cone that comes back makes no garbage.
    private readonly Stack<GpuMesh> _spareGpu = new();
    private readonly StaticBatches _static = new();
    private readonly List<DrawItem> _opaque = new();
    private readonly Dictionary<BatchKey, DynamicBatch> _dynamic = new();
    private readonly List<DynamicBatch> _dynamicInUse = new();
    private readonly List<DynamicBatch> _transparentRuns = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly ContactShadowPass _shadows = new();
    private readonly SilhouettePass _silhouettes = new();
    private readonly OutlinePass _outlines = new();
    // Made once: a method group handed on every frame would allocate a delegate each time.
    private readonly Func<EngineMesh, GpuMesh> _gpuOf;
    private readonly FrameLighting _lighting = new();
    private readonly List<ParticleEffect> _effects = new();
    private readonly ParticleRenderer _particles = new();
    private readonly RenderSettings _defaultSettings = new();
    private readonly EngineMesh _skySphere = MeshBuilder.Sphere(1f, 4);
    private readonly SkyShell _skyShell = new();
    // The shell's half side as a share of the far plane: its corners stay nearer than the far plane.
    private const float SkyShellReach = 0.5f / 1.7320508f;
    private (Vector3 centre, Vector2 half)? _floor;
    private long _frame;

    public SceneRenderer() => _gpuOf = Gpu;

    /// <summary>Draw calls of the last frame.</summary>
    public int drawCalls { get; private set; }
    /// <summary>Renderers skipped by culling in the last frame.</summary>
    public int culled { get; private set; }
    /// <summary>Static renderers merged into batches.</summary>
    public int staticRenderers => _static.rendererCount;
    /// <summary>The last frame's view matrix (raylib convention), for drawing more into the same view.</summary>
    public Matrix4x4 view { get; private set; } = Matrix4x4.Identity;
    /// <summary>The last frame's projection matrix (raylib convention).</summary>
    public Matrix4x4 projection { get; private set; } = Matrix4x4.Identity;
    /// <summary>The camera the last frame was drawn through, or null.</summary>
    public EngineCamera? camera { get; private set; }

    /// <summary>Draws <paramref name="scene"/> into a framebuffer of <paramref name="width"/>×<paramref name="height"/>.</summary>
    public void Draw(Scene scene, int width, int height)
    {
        _frame++;
        drawCalls = 0;
        culled = 0;
        camera = EngineCamera.FindMain(scene);
        if (camera == null)
        {
            Raylib.ClearBackground(ToRaylib(NoCameraColor));
            return;
        }
        var settings = scene.GetSystem<RenderSettings>() ?? _defaultSettings;
        float aspect = width / (float)Math.Max(height, 1);
        bool sky = camera.clearFlags == CameraClearFlags.Skybox && settings.skybox != null;
        Gather(scene, camera, settings, aspect);
        Raylib.ClearBackground(ToRaylib(Shaded(sky ? settings.skybox!.GetColor("_HorizonColor") : camera.backgroundColor)));

        Vector3 eye = camera.transform.position;
        Quaternion turn = camera.transform.rotation;
        view = GlMath.View(eye, turn);
        projection = GlMath.Perspective(camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);
        Raylib.BeginMode3D(new Camera3D(eye, eye + Vector3.Transform(Vector3.UnitZ, turn), Vector3.UnitY, camera.fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        _shaders.SetFrame(_lighting);

        DrawOpaque(camera, aspect);
        // The sky goes after opaque geometry so hidden sky pixels fail the depth test before shading.
        if (sky) DrawSky(settings.skybox!, eye, camera.farClipPlane);
        if (_shadowsShown) drawCalls += _shadows.Draw(_shaders, _gpuOf, _shadowsSoft);
        DrawTransparent();
        DrawParticles(turn);

        Raylib.EndMode3D();
        if (_frame % 60 == 0) EvictUnused();
    }

    private void Gather(Scene scene, EngineCamera cam, RenderSettings settings, float aspect)
    {
        _static.Begin();
        _opaque.Clear();
        _transparent.Clear();
        _dynamicInUse.Clear();
        _effects.Clear();
        _shadows.Clear();
        _silhouettes.Clear();
        _outlines.Clear();
        Light? main = null;
        _lighting.localCount = 0;
        _lighting.shadeColor = Vector4.Zero;
        _floor = null;
        Vector3 eye = cam.transform.position;

        var objects = scene.allObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.isDestroyed || !go.activeInHierarchy) continue;
            var components = go.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer renderer when renderer.isVisible:
                        Collect(renderer, cam, aspect, eye);
                        break;
                    case ContactShadow shadow when shadow.isShown:
                        _shadows.Add(shadow);
                        break;
                    case ParticleEffect effect when effect.particleCount > 0:
                        _effects.Add(effect);
                        break;
                    case OpaqueFloor floor:
                        _floor = (floor.transform.position, floor.size / 2f);
                        break;
                    case FloorShade shade:
                        _lighting.shadeColor = new Vector4(shade.color.r, shade.color.g, shade.color.b, shade.color.a);
                        _lighting.shadePlace = new Vector4(shade.transform.position, shade.size / 2f);
                        break;
                    case Light light when light.isShining:
                        if (light.type == LightType.Directional) main ??= light;
                        else AddLocalLight(light);
                        break;
                }
            }
        }
        _static.End();

        _lighting.viewPosition = eye;
        _lighting.time = scene.time.time;
        EngineColor ambient = settings.ambientColor * settings.ambientIntensity;
        _lighting.ambient = new Vector3(ambient.r, ambient.g, ambient.b);
        if (main != null)
        {
            _lighting.lightDirection = Vector3.Normalize(main.transform.forward);
            EngineColor c = main.color * main.intensity;
            _lighting.lightColor = new Vector3(c.r, c.g, c.b);
        }
        else _lighting.lightColor = Vector3.Zero;
        // Shadows fall from the main light: none without one (a dark map's lamps cast none) or with it set to none.
        _shadowsShown = main != null && main.shadows != LightShadows.None;
        _shadowsSoft = main?.shadows == LightShadows.Soft;
        _transparent.Sort(FarthestFirst);
    }

    private bool _shadowsSoft = true, _shadowsShown;

    private void Collect(MeshRenderer renderer, EngineCamera cam, float aspect, Vector3 eye)
    {
        var mesh = renderer.mesh!;
        if (renderer.isStatic && !renderer.material!.shader.isTransparent)
        {
            _static.Add(renderer);
            return;
        }
        Matrix4x4 matrix = renderer.transform.localToWorldMatrix;
        BoundingBox box = mesh.bounds.Transformed(matrix);
        if (!cam.IsInView(box.center, box.radius, aspect)) { culled++; return; }
        var material = renderer.material!;
        if (renderer.silhouette is { } tint && !material.shader.isTransparent) _silhouettes.Add(mesh, matrix, tint);
        if (renderer.outline is { } outline && !material.shader.isTransparent) _outlines.Add(mesh, matrix, outline);
        if (!material.shader.isTransparent && BatchKey.Of(material) is { } key)
        {
            if (!_dynamic.TryGetValue(key, out var batch)) _dynamic[key] = batch = new DynamicBatch(key.CreateMaterial());
            if (!_dynamicInUse.Contains(batch)) { batch.Begin(); _dynamicInUse.Add(batch); }
            batch.Add(mesh, matrix, material.color);
            return;
        }
        var item = new DrawItem(renderer, mesh, matrix, Vector3.DistanceSquared(eye, box.center));
        if (material.shader.isTransparent) _transparent.Add(item);
        else _opaque.Add(item);
    }

    private void AddLocalLight(Light light)
    {
        if (_lighting.localCount >= FrameLighting.MaxLocalLights) return;
        int i = _lighting.localCount++;
        Vector3 p = light.transform.position;
        _lighting.localPosition[i] = new Vector4(p, light.range);
        _lighting.localAxis[i] = light.type == LightType.Spot
            ? new Vector4(Vector3.Normalize(light.transform.forward), MathF.Cos(light.spotAngle * GameMath.Deg2Rad / 2f))
            : new Vector4(0f, -1f, 0f, -2f);
        EngineColor c = light.color * light.intensity;
        _lighting.localTint[i] = new Vector4(c.r, c.g, c.b, 1f);
    }

    // The background lies under the floor shade's square wherever it shows between the scenery.
    private EngineColor Shaded(EngineColor background)
    {
        Vector4 shade = _lighting.shadeColor;
        if (shade.W <= 0f) return background;
        return EngineColor.Lerp(background, new EngineColor(shade.X, shade.Y, shade.Z), shade.W);
    }

    private void DrawSky(HideSeek.Engine.Rendering.Material skybox, Vector3 eye, float far)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        // Behind an opaque floor the sky is never seen: a box with the floor cut out shades only what shows.
        var shell = _floor is var (floor, half) ? _skyShell.Build(eye, far * SkyShellReach, floor, half) : null;
        var gpu = Gpu(shell ?? _skySphere);
        Matrix4x4 m = shell != null ? Matrix4x4.Identity : Matrix4x4.CreateScale(far * 0.5f) * Matrix4x4.CreateTranslation(eye);
        Raylib.DrawMesh(gpu.mesh, _shaders.Bind(skybox), GlMath.ToRaylib(m));
        drawCalls++;
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawOpaque(EngineCamera cam, float aspect)
    {
        Rlgl.EnableBackfaceCulling();
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var batches = _static.batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            BoundingBox b = batch.mesh.bounds;
            if (!cam.IsInView(b.center, b.radius, aspect)) { culled++; continue; }
            var gpu = _static.Gpu(batch);
            if (!gpu.isDrawable) continue;
            Raylib.DrawMesh(gpu.mesh, _shaders.Bind(batch.material), Matrix4x4.Identity);
            drawCalls++;
        }
        // Between the scenery and what moves: the movers drawn next cover their silhouettes wherever they are in sight.
        drawCalls += _silhouettes.Draw(_shaders, _gpuOf);
        foreach (var batch in _dynamicInUse)
        {
            var material = _shaders.Bind(batch.material);
            foreach (var mesh in batch.End())
            {
                var gpu = Gpu(mesh);
                if (!gpu.isDrawable) continue;
                Raylib.DrawMesh(gpu.mesh, material, Matrix4x4.Identity);
                drawCalls++;
            }
        }
        foreach (var item in _opaque)
        {
            var gpu = Gpu(item.mesh);
            if (!gpu.isDrawable) continue;
            Raylib.DrawMesh(gpu.mesh, _shaders.Bind(item.renderer.material!), GlMath.ToRaylib(item.matrix));
            drawCalls++;
        }
        // After the models, so the hulls fail the depth test wherever a model covers them.
        drawCalls += _outlines.Draw(_shaders, _gpuOf);
    }

    private void DrawTransparent()
    {
        if (_transparent.Count == 0) return;
        Rlgl.DisableDepthMask();
        int runs = 0;
        for (int i = 0; i < _transparent.Count;)
        {
            // Neighbours in the back-to-front order that share a material are merged into one draw.
            var material = _transparent[i].renderer.material!;
            if (runs == _transparentRuns.Count) _transparentRuns.Add(new DynamicBatch(material));
            var run = _transparentRuns[runs++];
            run.material = material;
            run.Begin();
            for (; i < _transparent.Count && ReferenceEquals(_transparent[i].renderer.material, material); i++)
                run.Add(_transparent[i].mesh, _transparent[i].matrix, EngineColor.white);
            foreach (var mesh in run.End()) DrawSeeThrough(Gpu(mesh), material);
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawSeeThrough(GpuMesh gpu, HideSeek.Engine.Rendering.Material material)
    {
        if (!gpu.isDrawable) return;
        if (material.shader.kind == ShaderKind.Hologram)
        {
            Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(gpu.mesh, _shaders.Bind(material, outlinePass: true), Matrix4x4.Identity);
            Rlgl.EnableBackfaceCulling();
            Raylib.DrawMesh(gpu.mesh, _shaders.Bind(material), Matrix4x4.Identity);
            drawCalls += 2;
            return;
        }
        // Flat fans are seen from either side.
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu.mesh, _shaders.Bind(material), Matrix4x4.Identity);
        Rlgl.EnableBackfaceCulling();
        drawCalls++;
    }

    private void DrawParticles(Quaternion cameraTurn)
    {
        if (_effects.Count == 0) return;
        _particles.Build(_effects, Vector3.Transform(Vector3.UnitX, cameraTurn), Vector3.Transform(Vector3.UnitY, cameraTurn), Vector3.Transform(Vector3.UnitZ, cameraTurn));
        var gpu = Gpu(_particles.mesh);
        if (!gpu.isDrawable) return;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu.mesh, _shaders.BindUnlit(EngineColor.white), Matrix4x4.Identity);
        drawCalls++;
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private GpuMesh Gpu(EngineMesh mesh)
    {
        if (!_gpu.TryGetValue(mesh, out var gpu)) _gpu[mesh] = gpu = _spareGpu.Count > 0 ? _spareGpu.Pop() : new GpuMesh();
        // A mesh that changes after its first upload is treated as one that changes often.
        gpu.Sync(mesh, dynamic: gpu.uploadedVersion >= 0);
        gpu.lastUsedFrame = _frame;
        return gpu;
    }

    private void EvictUnused()
    {
        foreach (var (mesh, gpu) in _gpu)
            if (_frame - gpu.lastUsedFrame > EvictAfterFrames) _evict.Add(mesh);
        foreach (var mesh in _evict)
        {
            var gpu = _gpu[mesh];
            gpu.Unload();
            _gpu.Remove(mesh);
            _spareGpu.Push(gpu);
        }
        _evict.Clear();
    }

    internal static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new((byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
            (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        foreach (var gpu in _gpu.Values) gpu.Dispose();
        _gpu.Clear();
        _static.Dispose();
        _shaders.Dispose();
    }

    private readonly record struct DrawItem(MeshRenderer renderer, EngineMesh mesh, Matrix4x4 matrix, float distanceSquared);

    // A cached delegate: sorting with an IComparer would allocate one every frame.
    private static readonly Comparison<DrawItem> FarthestFirst = static (x, y) => y.distanceSquared.CompareTo(x.distanceSquared);
}
