/*
 * Compares each rectangle with the screen's bounds and then each pair once, naming the pieces and
 * the moment in the failure message. An empty list passes.
 */
using HideSeek.Engine.UI;

namespace HideSeek.Game.Tests.UI;

/// <summary>Layout rules for laid-out screen pieces: each on the screen, no two overlapping.</summary>
public static class LayoutAsserts
{
    public static void ApartAndOnScreen(IReadOnlyList<(string name, UiRect rect)> shown, int width, int height, string when)
    {
        foreach (var (name, r) in shown)
            Assert.True(r.x >= 0f && r.y >= 0f && r.xMax <= width && r.yMax <= height, $"{when}: {name} {r} runs off a {width}x{height} screen");
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (a, ra) = shown[i];
                var (b, rb) = shown[j];
                // The comparisons are strict, so pieces may touch: spans of 0 to 100 and 100 to
                // 200 don't overlap, because 100 < 100 is false.
                bool overlap = ra.x < rb.xMax && rb.x < ra.xMax && ra.y < rb.yMax && rb.y < ra.yMax;
                Assert.False(overlap, $"{when}: {a} {ra} overlaps {b} {rb} on a {width}x{height} screen");
            }
    }
}
