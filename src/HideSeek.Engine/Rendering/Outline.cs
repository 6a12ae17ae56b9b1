namespace HideSeek.Engine.Rendering;

/// <summary>A dark rim drawn round a renderer's mesh, <paramref name="width"/> world units wide, so that the figure
/// keeps its edge on a floor of its own brightness.</summary>
public readonly record struct Outline(Color color, float width);
