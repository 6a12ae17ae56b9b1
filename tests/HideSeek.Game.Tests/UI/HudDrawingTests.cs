using HideSeek.Engine.UI;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

/// <summary>What the window's painter does each frame, without a window: list the UI and lay out every label.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class HudDrawingTests
{
    /// <summary>Every character is half the font size wide, as a stand-in for a real font.</summary>
    private sealed class FixedAdvance : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;
    }

    private static readonly FixedAdvance Measurer = new();
    private const int Width = 1280, Height = 720;

    private static void Paint(UiSystem ui)
    {
        var items = ui.BuildDrawList(Width, Height);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.graphic is Text text && !text.isEmpty)
                text.GetLayout(Measurer, text.fontSize * item.placement.pixelsPerUnit, item.rect.width);
        }
    }

    [Theory]
    [InlineData(GameMode.Hide)]
    [InlineData(GameMode.Seek)]
    public void Painting_the_hud_of_a_level_allocates_nothing_while_the_clock_counts_down(GameMode mode)
    {
        using var game = new GameHost(frameRate: true).PlayFromMenu(mode);
        var ui = game.uiSystem;
        // Two seconds for the painter's lists and every label's layout to grow to what they hold.
        for (int frame = 0; frame < 120; frame++)
        {
            game.host.Step();
            Paint(ui);
        }

        string clockBefore = game.screens._timeCountText.text;
        long painted = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            game.host.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Paint(ui);
            painted += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, painted);
        Assert.NotEqual(clockBefore, game.screens._timeCountText.text);
    }
}
