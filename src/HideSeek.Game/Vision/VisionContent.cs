using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vision;

/// <summary>The cones' tuning and looks (content/vision/cones.json): every character's cone, and the level light.</summary>
public sealed class VisionContent
{
    /// <summary>The cone every character template carries.</summary>
    public required CharacterConeContent cone { get; init; }
    /// <summary>The level light's caster.</summary>
    public required LightContent light { get; init; }
    /// <summary>Seekers' cone shapes by colour; colours not named take <see cref="DefaultBoss"/>'s.</summary>
    public required Dictionary<string, BossConeContent> bosses { get; init; }

    /// <summary>The entry of <see cref="bosses"/> every seeker colour without its own takes.</summary>
    public const string DefaultBoss = "default";

    /// <summary>The cone shape of a seeker of colour <paramref name="type"/>.</summary>
    public BossConeContent BossCone(TypePlayer type) => bosses.TryGetValue(type.ToString(), out var cone) ? cone : bosses[DefaultBoss];
}

/// <summary>The editor values of a character's cone and its floor looks.</summary>
public sealed class CharacterConeContent
{
    /// <summary>How finely the outline is cast.</summary>
    public required RayContent rays { get; init; }
    /// <summary>Full opening of the human hider's own view that reveals seekers, in degrees.</summary>
    public required float viewBossAngle { get; init; }
    /// <summary>Which targets the cones act on: "All" or "Enemy".</summary>
    public required string typeDetect { get; init; }
    /// <summary>Height of the drawn shape above the floor.</summary>
    public required float lift { get; init; }
    /// <summary>A seeker's cone colour, #RRGGBBAA.</summary>
    public required string seekColor { get; init; }
    /// <summary>A bot hider's rescue circle colour.</summary>
    public required string hideColor { get; init; }
    /// <summary>The human character's cone colour.</summary>
    public required string humanColor { get; init; }
}

/// <summary>The editor values of the level light's caster and its looks.</summary>
public sealed class LightContent
{
    /// <summary>How finely the outline is cast.</summary>
    public required RayContent rays { get; init; }
    /// <summary>Radius of the lit disc.</summary>
    public required float distanceToTarget { get; init; }
    /// <summary>Height of the drawn disc above the floor.</summary>
    public required float lift { get; init; }
    /// <summary>The lit disc's colour.</summary>
    public required string color { get; init; }
    /// <summary>The shadow around it.</summary>
    public required string shadowColor { get; init; }
    /// <summary>Side of the square shadow, centred on the caster.</summary>
    public required float shadowSize { get; init; }
}

/// <summary>How finely an outline is cast: rays per degree and the bisection of wall edges.</summary>
public sealed class RayContent
{
    /// <summary>Outline rays per degree.</summary>
    public required float meshResolution { get; init; }
    /// <summary>Bisection steps that place a wall edge.</summary>
    public required int edgeResolveIterations { get; init; }
    /// <summary>Distance jump that counts as another surface while bisecting.</summary>
    public required float edgeDstThreshold { get; init; }
}
