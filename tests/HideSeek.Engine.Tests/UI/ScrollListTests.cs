/*
 * Checks a scroll list with the wheel, with direct scrolling and with drags, and that its rows
 * take only the taps meant for them. Build sets up ten clickable rows behind a shorter viewport,
 * and the tests move the content and then tap at fixed screen points. The scroll offset carries
 * over within a test, so which row lies under a point depends on the steps before it.
 */
using System.Numerics;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Tests.UI;

public class ScrollListTests
{
    /// <summary>A 300-unit-tall viewport at the top of the screen holding ten 100-unit rows (a 1000-unit content).</summary>
    private static (UiFixture f, ScrollList list, Button[] rows) Build()
    {
        var f = new UiFixture();
        var viewport = f.scene.CreateGameObject("Skins", f.canvas.transform);
        viewport.AddComponent<RectTransform>().Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(400f, 300f));
        viewport.AddComponent<Image>();
        var list = viewport.AddComponent<ScrollList>();
        var content = f.scene.CreateGameObject("Content", viewport.transform).AddComponent<RectTransform>();
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        // The top pivot, together with the top anchors, makes the content hang down from the
        // viewport's upper edge, so offset 0 shows Row0 first.
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 1000f);
        var rows = new Button[10];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = f.scene.CreateGameObject($"Row{i}", content.transform);
            row.AddComponent<RectTransform>().Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(400f, 100f), new Vector2(0f, -100f * i));
            row.AddComponent<Image>();
            rows[i] = row.AddComponent<Button>();
            // The listener needs its own copy, since a for loop shares one i among all its lambdas
            // and each would see 10 after the loop.
            int index = i;
            f.clicks[$"Row{i}"] = 0;
            rows[i].onClick.AddListener(() => f.clicks[$"Row{index}"]++);
        }
        return (f, list, rows);
    }

    [Fact]
    public void TheWheelScrollsWithinTheEnds()
    {
        var (f, list, _) = Build();
        // The range is the content minus the viewport, 1000 - 300 = 700. One wheel notch moves 60
        // units, so two give 120, and 100 notches stop at the end instead of reaching 6000.
        Assert.Equal(700f, list.scrollRange, 3);
        f.ui.Scroll(new Vector2(270f, 150f), -2f);      // two notches down
        Assert.Equal(120f, list.scrollOffset, 3);
        f.ui.Scroll(new Vector2(270f, 150f), -100f);
        Assert.Equal(1f, list.normalizedPosition, 3);
        f.ui.Scroll(new Vector2(270f, 150f), 100f);
        Assert.Equal(0f, list.scrollOffset, 3);
        f.ui.Scroll(new Vector2(270f, 600f), -2f);      // outside the list: nothing
        Assert.Equal(0f, list.scrollOffset, 3);
    }

    [Fact]
    public void RowsOutsideTheViewportCannotBeTapped()
    {
        var (f, list, _) = Build();
        // Row 3 lies at 300–400 units from the top, just under the 300-unit viewport.
        f.ui.Tap(new Vector2(270f, 350f));
        Assert.Equal(0, f.clicks["Row3"]);
        // Scrolling by 100 moves Row3 up to 200 to 300, inside the viewport, so y 250 now hits it.
        list.ScrollBy(100f);
        f.ui.Tap(new Vector2(270f, 250f));
        Assert.Equal(1, f.clicks["Row3"]);
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingTheRowItStartedOn()
    {
        var (f, list, rows) = Build();
        f.ui.PointerDown(new Vector2(270f, 250f));
        Assert.True(rows[2].isPressed);
        // The content follows the pointer, so Row2 is still under it at y 150. Only the switch
        // from press to scroll keeps the release from clicking it.
        f.ui.PointerMove(new Vector2(270f, 150f));      // drag up by 100 px
        Assert.False(rows[2].isPressed);
        Assert.Equal(100f, list.scrollOffset, 3);
        f.ui.PointerUp(new Vector2(270f, 150f));
        Assert.Equal(0, f.clicks["Row2"]);
        Assert.Equal(0, f.clicks["Row3"]);

        // A small wobble stays a tap.
        f.ui.PointerDown(new Vector2(270f, 250f));
        // This move of (4, -3) is 5 pixels long, too short to start a scroll. The offset is still
        // 100, so the row under the press is Row3.
        f.ui.PointerMove(new Vector2(274f, 247f));
        f.ui.PointerUp(new Vector2(274f, 247f));
        Assert.Equal(1, f.clicks["Row3"]);
    }
}
