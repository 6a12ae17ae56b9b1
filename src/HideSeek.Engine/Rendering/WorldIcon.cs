using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>An icon that floats at its object's point of the world: a coloured disc inside a rim, with a named
/// glyph on it, drawn on top of the scene facing the screen. Its size is in metres, so it shrinks and grows with
/// the camera like the things around it.</summary>
public sealed class WorldIcon : Component
{
    /// <summary>The name of the glyph drawn on the disc.</summary>
    public string glyph { get; set; } = "";
    /// <summary>The colour of the disc.</summary>
    public Color disc { get; set; } = Color.white;
    /// <summary>The colour of the rim around the disc.</summary>
    public Color rim { get; set; } = Color.white;
    /// <summary>Diameter of the disc in metres.</summary>
    public float worldSize { get; set; } = 1f;
    /// <summary>The rim's radius, as a share of the disc's diameter.</summary>
    public float rimShare { get; set; } = 0.5f;

    /// <summary>True when it would be drawn this frame.</summary>
    public bool isVisible => gameObject.activeInHierarchy && !gameObject.isDestroyed;

    /// <summary>Where the disc is drawn on a screen of this size seen through <paramref name="camera"/>: its
    /// middle and the diameter of its face (the rim reaches <see cref="rimShare"/> of it from the middle);
    /// null when the icon is behind the camera.</summary>
    public (Vector2 middle, float size)? OnScreen(Camera camera, float width, float height)
    {
        var p = camera.WorldToScreenPoint(transform.position, width, height);
        if (p.Z < camera.nearClipPlane) return null;
        var edge = camera.WorldToScreenPoint(transform.position + camera.transform.right * worldSize, width, height);
        return (new Vector2(p.X, p.Y), new Vector2(edge.X - p.X, edge.Y - p.Y).Length());
    }
}
