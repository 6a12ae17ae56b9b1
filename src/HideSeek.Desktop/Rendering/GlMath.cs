using System.Numerics;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// The camera matrices in raylib's convention (column vectors, OpenGL clip space). The engine's world
/// is left-handed (+Z forward), OpenGL's view space right-handed, so the view matrix mirrors Z. The
/// mirror is along the line of sight, so on screen the engine's front faces still wind clockwise; the
/// GPU meshes swap two corners of every triangle to suit OpenGL.
/// </summary>
internal static class GlMath
{
    /// <summary>World to view for an eye at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        Vector3 r = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 u = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 f = Vector3.Transform(Vector3.UnitZ, rotation);
        // Row-vector form: columns are right, up and minus forward.
        var rowForm = new Matrix4x4(
            r.X, u.X, -f.X, 0f,
            r.Y, u.Y, -f.Y, 0f,
            r.Z, u.Z, -f.Z, 0f,
            -Vector3.Dot(position, r), -Vector3.Dot(position, u), Vector3.Dot(position, f), 1f);
        return Matrix4x4.Transpose(rowForm);
    }

    /// <summary>The OpenGL perspective projection (depth −1 to 1).</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var rowForm = new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
        return Matrix4x4.Transpose(rowForm);
    }

    /// <summary>An engine (row-vector) matrix in raylib's convention.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>Where a world point lands in pixels (origin top left) through raylib-convention matrices.</summary>
    public static Vector2 Project(Vector3 world, Matrix4x4 view, Matrix4x4 projection, float width, float height)
    {
        // Column-vector matrices: clip = P · V · p; System.Numerics multiplies rows, so transpose back.
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), Matrix4x4.Transpose(view) * Matrix4x4.Transpose(projection));
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        return new Vector2((x + 1f) * 0.5f * width, (1f - y) * 0.5f * height);
    }
}
