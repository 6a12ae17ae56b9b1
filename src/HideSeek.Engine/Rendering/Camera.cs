using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward. The scene is drawn through
/// <see cref="FindMain"/>; the projection helpers here are the ones the renderer and world-space
/// labels use, so what they compute is what is drawn.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the camera the scene is drawn through.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f, _near = 0.3f, _far = 500f;

    /// <summary>Whether the camera draws.</summary>
    public bool enabled { get; set; } = true;
    /// <summary>What is drawn behind the world.</summary>
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    /// <summary>The background colour for <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color backgroundColor { get; set; } = new(0.12f, 0.13f, 0.2f);

    /// <summary>The vertical field of view in degrees, clamped to 1–179.</summary>
    public float fieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : throw new ArgumentOutOfRangeException(nameof(value), value, "field of view must be finite");
    }

    /// <summary>The nearest distance drawn (more than 0, less than the far plane).</summary>
    public float nearClipPlane
    {
        get => _near;
        set => _near = float.IsFinite(value) && value > 0f && value < _far ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"the near plane must be more than 0 and less than {_far}");
    }

    /// <summary>The farthest distance drawn.</summary>
    public float farClipPlane
    {
        get => _far;
        set => _far = float.IsFinite(value) && value > _near ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"the far plane must be beyond {_near}");
    }

    /// <summary>The enabled, active camera tagged <see cref="MainCameraTag"/>, else the first enabled active one, else null.</summary>
    public static Camera? FindMain(Scene scene)
    {
        Camera? first = null;
        var objects = scene.allObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.isDestroyed || !go.activeInHierarchy) continue;
            var camera = go.GetComponent<Camera>();
            if (camera is not { enabled: true }) continue;
            if (go.tag == MainCameraTag) return camera;
            first ??= camera;
        }
        return first;
    }

    /// <summary>A world point in the camera's axes: x right, y up, z along the view (distance in front).</summary>
    public Vector3 WorldToCameraPoint(Vector3 world)
    {
        Vector3 d = world - transform.position;
        Quaternion r = transform.rotation;
        return new Vector3(
            Vector3.Dot(d, Vector3.Transform(Vector3.UnitX, r)),
            Vector3.Dot(d, Vector3.Transform(Vector3.UnitY, r)),
            Vector3.Dot(d, Vector3.Transform(Vector3.UnitZ, r)));
    }

    /// <summary>A world point on a screen of <paramref name="width"/>×<paramref name="height"/> pixels,
    /// origin top left, y down; z is the distance in front of the camera (negative: behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float width, float height)
    {
        Vector3 p = WorldToCameraPoint(world);
        float tanY = MathF.Tan(_fieldOfView * GameMath.Deg2Rad / 2f);
        float aspect = width / MathF.Max(height, 1f);
        float depth = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        float ndcX = p.X / (depth * tanY * aspect);
        float ndcY = p.Y / (depth * tanY);
        return new Vector3((ndcX + 1f) * 0.5f * width, (1f - ndcY) * 0.5f * height, p.Z);
    }

    /// <summary>True when a sphere may be seen through a screen of this aspect ratio (conservative).</summary>
    public bool IsInView(Vector3 center, float radius, float aspect)
    {
        Vector3 p = WorldToCameraPoint(center);
        if (p.Z + radius < _near || p.Z - radius > _far) return false;
        float tanY = MathF.Tan(_fieldOfView * GameMath.Deg2Rad / 2f);
        float tanX = tanY * aspect;
        // Distance to a side plane through the eye grows with 1/cos of its half angle.
        if (MathF.Abs(p.X) > p.Z * tanX + radius * MathF.Sqrt(1f + tanX * tanX)) return false;
        if (MathF.Abs(p.Y) > p.Z * tanY + radius * MathF.Sqrt(1f + tanY * tanY)) return false;
        return true;
    }
}
