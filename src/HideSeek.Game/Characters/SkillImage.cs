using HideSeek.Engine.Core;

namespace HideSeek.Game.Characters;

/// <summary>The icon over a skill pick-up: the name of the skill sprite it shows.</summary>
public sealed class SkillImage : Component
{
    /// <summary>The sprite shown.</summary>
    public string sprite { get; set; } = "";
}
