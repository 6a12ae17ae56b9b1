using HideSeek.Engine.Core;

namespace HideSeek.Game.UI.Widgets;

/// <summary>Marks the free-skin claim panel, so that it can be found in the scene.</summary>
public sealed class ClaimPanel : Component
{
}
