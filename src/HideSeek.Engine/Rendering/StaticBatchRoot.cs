using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// Marks an object whose static scenery is merged on its own (a map): its merged meshes stay while it is put
/// away and come back with it, and a change under it re-merges nothing else. Static renderers with no such
/// ancestor are merged by their topmost one.
/// </summary>
public sealed class StaticBatchRoot : Component
{
}
