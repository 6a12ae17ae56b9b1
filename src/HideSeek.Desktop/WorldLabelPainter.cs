/*
 * Draws each visible label of active objects as outlined text centred on its projected screen
 * point. Every Draw call gathers the labels, projects and draws them, then prunes the cache of
 * Text objects that carries over between calls.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using EngineCamera = HideSeek.Engine.Rendering.Camera;

namespace HideSeek.Desktop;

/// <summary>Draws world-space labels (name tags) over the 3D view at their projected points, with the UI's text drawing.</summary>
internal sealed class WorldLabelPainter
{
    private const float ReferenceHeight = 960f;
    private const float BoxWidth = 320f;
    /// <summary>
    /// Keyed by identity, so two labels with equal content still get separate Text objects.
    /// </summary>
    private readonly Dictionary<WorldLabel, Text> _texts = new(ReferenceEqualityComparer.Instance);
    private readonly List<WorldLabel> _labels = new();
    private readonly List<WorldLabel> _gone = new();

    /// <summary>Draws every visible label of <paramref name="scene"/> seen through <paramref name="camera"/>.</summary>
    public void Draw(Scene scene, EngineCamera? camera, UiRenderer ui, int width, int height)
    {
        _labels.Clear();
        if (camera != null)
        {
            var objects = scene.allObjects;
            for (int i = 0; i < objects.Count; i++)
            {
                var go = objects[i];
                if (go.isDestroyed || !go.activeInHierarchy) continue;
                var label = go.GetComponent<WorldLabel>();
                if (label is { isVisible: true }) _labels.Add(label);
            }
        }
        // Only height sets the scale: at 1920 pixels it is 2, so a size 20 label gets a 640 by 80
        // box.
        float scale = height / ReferenceHeight;
        foreach (var label in _labels)
        {
            // With a null camera _labels stays empty, so this dereference is never reached.
            var at = camera!.WorldToScreenPoint(label.worldPosition, width, height);
            // Skips points at or behind the near plane before any Text is created.
            if (at.Z <= camera.nearClipPlane) continue;
            if (!_texts.TryGetValue(label, out var text)) _texts[label] = text = new Text { wrap = false, outlineWidth = 2f };
            text.text = label.text;
            text.fontSize = label.size;
            float w = BoxWidth * scale, h = label.size * 2f * scale;
            ui.DrawText(text, new UiRect(at.X - w / 2f, at.Y - h / 2f, w, h), label.color, scale);
        }
        // Forget the labels that left the scene.
        foreach (var label in _texts.Keys)
            if (label.gameObject.isDestroyed || !label.gameObject.activeInHierarchy) _gone.Add(label);
        // Removal waits until the key enumeration ends; labels merely invisible keep their Text.
        foreach (var label in _gone) _texts.Remove(label);
        _gone.Clear();
    }
}
