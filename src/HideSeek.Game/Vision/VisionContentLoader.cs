/*
 * Loads the cones' tuning from JSON and checks its values before the scene is fitted with it. Read
 * parses the file, then walks the character cone, the seekers' shapes and the light in turn,
 * passing one local callback to the Check helpers so that each broken rule becomes an entry in the
 * caller's report with its JSON path. Checking goes on after a failure, so one run lists several
 * mistakes. Detect turns the checked filter name into its enum value and relies on Read having
 * accepted it.
 */
using HideSeek.Engine.Rendering;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vision;

/// <summary>Reads and checks the cones' tuning.</summary>
public static class VisionContentLoader
{
    /// <summary>The file, under the content folder.</summary>
    public const string File = "vision/cones.json";
    /// <summary>Fewest steps of a full turn that still draw a shape around the owner.</summary>
    public const int MinimumSteps = 3;

    /// <summary>The tuning, or null with the reasons in <paramref name="report"/>.</summary>
    public static VisionContent? Read(string contentDir, ContentReport report)
    {
        var content = ContentJson.Read(contentDir, File, VisionContentJsonContext.Default.VisionContent, report);
        // Without a parsed object there is nothing to range-check. Past this point the content is
        // returned even when rules are broken, so a caller must look at the report as well as for
        // null.
        if (content is null) return null;
        string file = ContentJson.DisplayName(contentDir, File);
        void Problem(string path, string rule) => report.Add(new ContentProblem(file, path, rule));

        var cone = content.cone;
        CheckRays(cone.rays, "$.cone.rays", Problem);
        // Ranges are written as a negated "inside" test because comparisons with NaN are false:
        // NaN is reported here, while "below 0 or above 360" would let it through.
        if (!(cone.viewBossAngle >= 0f && cone.viewBossAngle <= 360f)) Problem("$.cone.viewBossAngle", "must be between 0 and 360 degrees");
        // Compares exact, case-sensitive names, so "all" or a numeric string such as "0" is
        // reported, although Enum.Parse in Detect would accept the number.
        if (!Enum.GetNames<TypeDetect>().Contains(cone.typeDetect))
            Problem("$.cone.typeDetect", $"'{cone.typeDetect}' is not one of {string.Join(", ", Enum.GetNames<TypeDetect>())}");
        CheckLift(cone.lift, "$.cone.lift", Problem);
        CheckColor(cone.seekColor, "$.cone.seekColor", Problem);
        CheckColor(cone.hideColor, "$.cone.hideColor", Problem);
        CheckColor(cone.humanColor, "$.cone.humanColor", Problem);

        CheckBosses(content.bosses, Problem);

        var light = content.light;
        CheckRays(light.rays, "$.light.rays", Problem);
        if (!(light.distanceToTarget > 0f && light.distanceToTarget <= ContentLimits.MaxVisionDistance))
            Problem("$.light.distanceToTarget", $"must be above 0 and at most {ContentLimits.MaxVisionDistance}");
        CheckLift(light.lift, "$.light.lift", Problem);
        CheckColor(light.color, "$.light.color", Problem);
        CheckColor(light.shadowColor, "$.light.shadowColor", Problem);
        if (!(light.shadowSize > 0f && light.shadowSize <= ContentLimits.MaxShadowSize)) Problem("$.light.shadowSize", $"must be above 0 and at most {ContentLimits.MaxShadowSize}");
        return content;
    }

    /// <summary>The cones' target filter named in the content.</summary>
    public static TypeDetect Detect(CharacterConeContent cone) => Enum.Parse<TypeDetect>(cone.typeDetect);

    private static void CheckRays(RayContent rays, string path, Action<string, string> problem)
    {
        // The cap is tested first, so NaN or an oversized density is reported without reaching
        // RayCount. The lower bound is on rays per turn: 0.001 rays a degree is positive, yet
        // 0.001 × 360 = 0.36 falls short of 3.
        if (!(rays.meshResolution <= ContentLimits.MaxRaysPerDegree) || ConeGeometry.RayCount(rays.meshResolution) < MinimumSteps)
            problem(path + ".meshResolution", $"must give at least {MinimumSteps} rays a turn (rays per degree × 360) and at most {ContentLimits.MaxRaysPerDegree} rays a degree");
        if (rays.edgeResolveIterations < 0 || rays.edgeResolveIterations > ContentLimits.MaxEdgeIterations)
            problem(path + ".edgeResolveIterations", $"must be from 0 to {ContentLimits.MaxEdgeIterations}");
        if (!(rays.edgeDstThreshold >= 0f && rays.edgeDstThreshold <= ContentLimits.MaxVisionDistance))
            problem(path + ".edgeDstThreshold", $"must be from 0 to {ContentLimits.MaxVisionDistance}");
    }

    private static void CheckBosses(Dictionary<string, BossConeContent> bosses, Action<string, string> problem)
    {
        // Player is left out because it is no seeker colour, so an entry under that name is
        // reported.
        var colours = Enum.GetNames<TypePlayer>().Where(n => n != nameof(TypePlayer.Player)).ToArray();
        // BossCone indexes this entry directly for a colour without its own, so a missing default
        // would throw there during setup or play.
        if (!bosses.ContainsKey(VisionContent.DefaultBoss)) problem("$.bosses", $"must have a '{VisionContent.DefaultBoss}' cone for the seeker colours without their own");
        foreach (var (name, cone) in bosses)
        {
            string path = $"$.bosses.{name}";
            // Lookup by colour is case-sensitive and falls back silently: an entry named "orange"
            // would never be found and Orange would take the default shape, so the name is
            // reported here.
            if (name != VisionContent.DefaultBoss && !colours.Contains(name))
                problem(path, $"'{name}' is not '{VisionContent.DefaultBoss}' or a seeker colour ({string.Join(", ", colours)})");
            CheckReach(cone.viewRadius, path + ".viewRadius", problem);
            CheckReach(cone.catchDistance, path + ".catchDistance", problem);
            CheckReach(cone.circle, path + ".circle", problem);
            if (!(cone.viewAngle > 0f && cone.viewAngle <= 360f)) problem(path + ".viewAngle", "must be above 0 and at most 360 degrees");
        }
    }

    private static void CheckReach(float reach, string path, Action<string, string> problem)
    {
        // Zero is refused, unlike for a lift, where 0 is accepted as lying on the floor.
        if (!(reach > 0f && reach <= ContentLimits.MaxVisionDistance)) problem(path, $"must be above 0 and at most {ContentLimits.MaxVisionDistance}");
    }

    private static void CheckLift(float lift, string path, Action<string, string> problem)
    {
        if (!(lift >= 0f && lift <= ContentLimits.MaxLift)) problem(path, $"must be from 0 to {ContentLimits.MaxLift}");
    }

    private static void CheckColor(string color, string path, Action<string, string> problem)
    {
        // Only the parse's success matters, so the colour is discarded; VisionSetup parses the
        // string again when it builds materials. A FormatException becomes a report entry, and any
        // other exception passes through.
        try { Color.FromHex(color); }
        catch (FormatException e) { problem(path, e.Message); }
    }
}
