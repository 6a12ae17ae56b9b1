/*
 * Runs the content validator over a temporary copy of the game content, with one value in the cone
 * file broken, one entry removed, or nothing changed. Each test reads the exit code, 0 for valid
 * and 1 for rejected, together with the printed report.
 */
using HideSeek.Game.Vision;

namespace HideSeek.Game.Tests.Vision;

public sealed class VisionContentTests
{
    /// <summary>
    /// Each expected text starts with the JSON path of the broken member. Some stop before the
    /// upper limit, so that limit can change without breaking the case.
    /// </summary>
    [Theory]
    [InlineData("cone.rays", "meshResolution", "0.001", "$.cone.rays.meshResolution: must give at least 3 rays a turn")]
    [InlineData("cone", "typeDetect", "\"Everyone\"", "$.cone.typeDetect: 'Everyone' is not one of All, Enemy")]
    [InlineData("cone", "seekColor", "\"red\"", "$.cone.seekColor: 'red' is not a colour")]
    [InlineData("cone", "viewBossAngle", "400", "$.cone.viewBossAngle: must be between 0 and 360 degrees")]
    [InlineData("bosses.Orange", "viewRadius", "0", "$.bosses.Orange.viewRadius: must be above 0 and at most")]
    [InlineData("bosses.Green", "viewAngle", "400", "$.bosses.Green.viewAngle: must be above 0 and at most 360 degrees")]
    [InlineData("bosses", "Red", "{ \"viewRadius\": 10, \"viewAngle\": 90, \"catchDistance\": 5, \"circle\": 2 }", "$.bosses.Red: 'Red' is not 'default' or a seeker colour")]
    [InlineData("light.rays", "edgeResolveIterations", "-1", "$.light.rays.edgeResolveIterations: must be from 0 to 16")]
    [InlineData("light", "distanceToTarget", "0", "$.light.distanceToTarget: must be above 0")]
    public void A_broken_cone_value_is_reported_with_its_file_and_path(string section, string member, string value, string expected)
    {
        using var content = new TempContent();
        content.Edit(VisionContentLoader.File, root =>
        {
            // Walks the dotted section one key at a time: "bosses.Orange" goes from the root to
            // bosses, then to Orange. A section missing from the file makes the test throw before
            // validation.
            var node = section.Split('.').Aggregate((System.Text.Json.Nodes.JsonNode)root, (n, key) => n[key]!);
            // The value is parsed as JSON, so text needs its own quotes: "\"red\"" becomes a
            // string and "400" a number. Assigning an unknown member such as Red adds it.
            node[member] = System.Text.Json.Nodes.JsonNode.Parse(value);
        });
        var (code, output) = content.Validate();
        Assert.Equal(1, code);
        Assert.Contains("vision/cones.json", output);
        Assert.Contains(expected, output);
    }

    [Fact]
    public void Seekers_without_a_shape_of_their_own_need_the_default_one()
    {
        using var content = new TempContent();
        // Only the default entry goes; the colours with a shape of their own stay, so the report
        // must come from the missing fallback.
        content.Edit(VisionContentLoader.File, root => root["bosses"]!.AsObject().Remove(VisionContent.DefaultBoss));
        var (code, output) = content.Validate();
        Assert.Equal(1, code);
        Assert.Contains("$.bosses: must have a 'default' cone", output);
    }

    [Fact]
    public void The_shipped_cones_pass_the_check()
    {
        using var content = new TempContent();
        var (code, output) = content.Validate();
        // The report is passed as the failure message, so a broken shipped file names its own
        // fault in the test result.
        Assert.True(code == 0, output);
    }
}
