using HideSeek.Engine.UI;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// Moves overlapping screen labels apart: the lowest label on screen stays where it is (it floats over the
/// nearest thing), and each label above it that would overlap one already placed is lifted just above
/// that one, so names over a crowd stack into a readable column instead of piling on one another.
/// </summary>
public static class LabelSpreader
{
    private const int StackLimit = 64;

    /// <summary>Lifts boxes in place until no two overlap, keeping <paramref name="gap"/> pixels between them.</summary>
    public static void Spread(Span<UiRect> boxes, float gap)
    {
        int count = boxes.Length;
        if (count < 2) return;
        Span<bool> placed = count <= StackLimit ? stackalloc bool[count] : new bool[count];
        for (int round = 0; round < count; round++)
        {
            int next = Lowest(boxes, placed);
            var box = boxes[next];
            // Each lift clears one placed box; a box can be lifted past each placed box once.
            for (int tries = 0; tries <= round; tries++)
            {
                int hit = Overlapping(boxes, placed, box, gap);
                if (hit < 0) break;
                box = box with { y = boxes[hit].y - gap - box.height };
            }
            boxes[next] = box;
            placed[next] = true;
        }
    }

    private static int Lowest(Span<UiRect> boxes, Span<bool> placed)
    {
        int best = -1;
        for (int i = 0; i < boxes.Length; i++)
            if (!placed[i] && (best < 0 || Bottom(boxes[i]) > Bottom(boxes[best]))) best = i;
        return best;
    }

    private static int Overlapping(Span<UiRect> boxes, Span<bool> placed, UiRect box, float gap)
    {
        for (int i = 0; i < boxes.Length; i++)
        {
            if (!placed[i]) continue;
            var other = boxes[i];
            bool across = box.x < other.x + other.width && other.x < box.x + box.width;
            bool down = box.y < other.y + other.height + gap && other.y < box.y + box.height + gap;
            if (across && down) return i;
        }
        return -1;
    }

    private static float Bottom(UiRect box) => box.y + box.height;
}
