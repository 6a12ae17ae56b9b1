using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Tests.RenderingData;

public class LabelSpreaderTests
{
    private static bool Overlap(UiRect a, UiRect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Fact]
    public void Names_over_a_crowd_stack_upward_from_the_lowest_without_touching()
    {
        // Three names piled almost on one spot, one to the side, and the lowest of the pile listed last.
        var boxes = new[]
        {
            new UiRect(100, 200, 60, 20),
            new UiRect(110, 204, 50, 20),
            new UiRect(400, 200, 60, 20),
            new UiRect(95, 210, 70, 20),
        };
        var before = (UiRect[])boxes.Clone();
        LabelSpreader.Spread(boxes, 2f);

        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"{boxes[i]} and {boxes[j]} overlap");
        Assert.Equal(before[3], boxes[3]);          // the lowest keeps its place over its character
        Assert.Equal(before[2], boxes[2]);          // one apart from the crowd is left alone
        for (int i = 0; i < boxes.Length; i++)
        {
            Assert.Equal(before[i].x, boxes[i].x);  // names only move up, never sideways
            Assert.True(boxes[i].y <= before[i].y);
        }
        Assert.True(boxes[1].yMax + 2f <= boxes[3].y + 0.001f);
        Assert.True(boxes[0].yMax + 2f <= boxes[1].y + 0.001f);
    }

    [Fact]
    public void A_name_lifted_over_one_neighbour_is_lifted_again_over_the_next()
    {
        // Lifted clear of the bottom box, the first lands on the middle one, already lifted there.
        var boxes = new[]
        {
            new UiRect(0, 84, 40, 20),
            new UiRect(30, 85, 40, 20),
            new UiRect(0, 100, 40, 20),
        };
        LabelSpreader.Spread(boxes, 0f);
        Assert.Equal(60f, boxes[0].y, 3);
        Assert.False(Overlap(boxes[0], boxes[1]));
        Assert.False(Overlap(boxes[0], boxes[2]));
        Assert.False(Overlap(boxes[1], boxes[2]));
    }
}
