/*
 * Checks how ContentJson.Parse reads records built through their constructor. The source-generated
 * context refuses unknown members, nulls in non-nullable places and missing constructor
 * parameters. One test feeds a text full of mistakes and expects a null result with the whole list
 * in the report; the other expects a value and an empty report.
 */
using System.Text.Json.Serialization;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Game.Tests.Content;

/// <summary>
/// The default makes floor optional: leaving it out gives null and no problem, while name, x and z
/// must be present.
/// </summary>
public sealed record PositionalSpot(string name, float x, float z, int? floor = null);

public sealed class PositionalSpots
{
    public required List<PositionalSpot> spots { get; init; }
}

[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(PositionalSpots))]
public sealed partial class PositionalSpotsContext : JsonSerializerContext;

public class JsonShapeTests
{
    [Fact]
    public void Records_read_through_their_constructor_list_every_missing_and_wrong_value_at_once()
    {
        var report = new ContentReport();
        // Spot 0 lacks z, spot 1 is wrong in three members and spot 2 has a fraction for an int,
        // so five problems are expected, in text order.
        const string text = """{ "spots": [ { "name": "a", "x": 1 }, { "name": null, "x": "far", "z": 1e400 }, { "name": "c", "x": 1, "z": 2, "floor": 1.5 } ] }""";

        var read = ContentJson.Parse("content/maps/x.json", text, PositionalSpotsContext.Default.PositionalSpots, report);

        Assert.Null(read);
        Assert.Equal(
        [
            "content/maps/x.json: $.spots[0].z: missing, a number is required",
            "content/maps/x.json: $.spots[1].name: null, expected a string",
            "content/maps/x.json: $.spots[1].x: expected a number, found \"far\"",
            "content/maps/x.json: $.spots[1].z: 1e400 is out of range; numbers must be finite, at most 3.4e+38 either side of 0",
            "content/maps/x.json: $.spots[2].floor: expected a whole number (32-bit, no fraction), found 1.5",
        ], report.problems.Select(p => p.ToString()));
    }

    [Fact]
    public void A_record_that_fits_reads_with_its_defaults()
    {
        var report = new ContentReport();
        var read = ContentJson.Parse("x.json", """{ "spots": [ { "name": "a", "x": 1, "z": -2.5 } ] }""", PositionalSpotsContext.Default.PositionalSpots, report);

        Assert.False(report.hasProblems, string.Join("\n", report.problems));
        // Records compare by value, so this also proves that the absent floor came out as null.
        Assert.Equal(new PositionalSpot("a", 1f, -2.5f), Assert.Single(read!.spots));
    }
}
