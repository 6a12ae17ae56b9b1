/*
 * Checks the rules for the tutorial pages file from two sides. One test breaks many rules in a
 * temporary copy of the content and expects a single load to report them all, each with its JSON
 * path. The other calls the geometry rule directly, to see which area a partly filled circle
 * covers.
 */
using System.Text.Json.Nodes;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.UI.Tutorials;

namespace HideSeek.Game.Tests.UI.Tutorials;

public sealed class TutorialPagesRulesTests
{
    private const string File = ContentLoader.TutorialPagesFile;

    /// <summary>
    /// Returns the live node inside the tree, so assigning to it changes the content being edited.
    /// The page and the shape must exist.
    /// </summary>
    private static JsonObject Shape(JsonObject root, int page, int shape) => root["pages"]![page]!["shapes"]![shape]!.AsObject();

    [Fact]
    public void Every_broken_page_rule_of_the_file_is_listed_in_one_run()
    {
        using var content = new TempContent();
        content.Edit(File, root =>
        {
            var pages = root["pages"]!.AsArray();
            pages[0]!["caption"] = "Two\nlines";
            pages[1]!["caption"] = new string('a', TutorialPagesRules.MaxCaptionLength + 1);
            Shape(root, 2, 0)["sprite"] = "wedge";
            Shape(root, 3, 0)["text"] = "both";
            Shape(root, 4, 0)["x"] = 430;
            Shape(root, 5, 0)["color"] = "blue";
            Shape(root, 6, 0)["fill"] = 0;
            pages[7]!["shapes"] = new JsonArray();
            // Leaves 11 pages, one below the minimum. The removed page comes after all the edited
            // ones, so the paths expected below keep their indices.
            pages.RemoveAt(11);
        });

        var report = new ContentReport();
        // A load with problems yields null instead of partial content; the details are found in
        // the report.
        Assert.Null(ContentLoader.Read(content.dir, report));
        string all = string.Join("\n", report.problems.Select(p => p.ToString()));

        Assert.Contains("$.pages: 11 entries, at least 12 needed", all);
        Assert.Contains("$.pages[0].caption: a caption is one line", all);
        Assert.Contains($"$.pages[1].caption: {TutorialPagesRules.MaxCaptionLength + 1} letters", all);
        Assert.Contains("$.pages[2].shapes[0].sprite: 'wedge' is not a sprite", all);
        Assert.Contains("$.pages[3].shapes[0]: a shape has either a sprite or a text", all);
        Assert.Contains("$.pages[4].shapes[0]: drawn from", all);
        Assert.Contains("$.pages[5].shapes[0].color", all);
        Assert.Contains("$.pages[6].shapes[0].fill: 0, must be above 0", all);
        Assert.Contains("$.pages[7].shapes: 0 entries, at least 1 needed", all);
        Assert.All(report.problems, p => Assert.EndsWith(File, p.file));
    }

    /// <summary>
    /// The radius is 100 and a fill of 0.125 is 45 degrees, so the wedge reaches 70.7 to one side
    /// of x. Clockwise from 200 it ends at 270.7, and from 400 at 470.7, past the picture's right
    /// edge. Anticlockwise from 30 it ends at -40.7, outside, and from 100 at 29.3, inside.
    /// Vertically it runs from the centre at 40 up to 140.
    /// </summary>
    [Theory]
    [InlineData(200f, 0.125f, true, true)]   // a 90-degree cone's right half reaches x + r·sin 45°
    [InlineData(400f, 0.125f, true, false)]
    [InlineData(30f, 0.125f, false, false)]  // the left half of a cone near the left edge
    [InlineData(100f, 0.125f, false, true)]
    public void A_cone_is_inside_the_picture_when_the_wedge_it_draws_is(float x, float fill, bool clockwise, bool inside)
    {
        var shape = new TutorialShape { sprite = "circle", x = x, y = 40f, width = 200f, height = 200f, color = "#ffffff", fill = fill, clockwise = clockwise };
        var (left, bottom, right, top) = TutorialPagesRules.Drawn(shape);
        Assert.Equal(40f, bottom);
        Assert.Equal(140f, top);
        Assert.Equal(inside, left >= 0f && right <= TutorialPage.PictureWidth);
    }
}
