using System.Numerics;

namespace HideSeek.Platform.Ads;

/// <summary>
/// Where the full-screen card's pieces go: a column on a tall screen, the picture beside the words on a wide
/// one. Each arrangement is drawn for a frame of its own size, which is scaled down, never up, to fit the room
/// under the card's header; so nothing overlaps whatever the window's shape.
/// </summary>
internal static class AdCardLayout
{
    /// <summary>Room the header (the "Ad" badge, the title and the close button) keeps at the top, in canvas units.</summary>
    public const float HeaderBand = 80f;

    /// <summary>One piece's size and the place of its middle, from the frame's bottom middle.</summary>
    public readonly record struct Slot(Vector2 size, Vector2 at);

    /// <summary>An arrangement: the frame's size and a slot per piece, in the order glow, picture, product name,
    /// tagline, "Learn more", countdown, hint, run bar, note.</summary>
    public sealed record Arrangement(Vector2 frame, Slot[] slots);

    // The countdown, the hint, the run bar and the note sit at the same height from the bottom in both.
    private static readonly Slot Countdown = new(new(500f, 40f), new(0f, 122f)), Hint = new(new(500f, 28f), new(0f, 158f)),
        RunTrack = new(new(440f, 12f), new(0f, 88f)), Note = new(new(500f, 30f), new(0f, 40f));

    /// <summary>Portrait: picture, name, tagline and button one under another.</summary>
    public static readonly Arrangement Tall = new(new(540f, 880f),
    [
        new(new(420f, 420f), new(0f, 595f)), new(new(220f, 220f), new(0f, 595f)),
        new(new(500f, 70f), new(0f, 384f)), new(new(480f, 40f), new(0f, 328f)), new(new(260f, 70f), new(0f, 250f)),
        Countdown, Hint, RunTrack, Note,
    ]);

    /// <summary>Landscape: the picture on the left, name, tagline and button on the right.</summary>
    public static readonly Arrangement Wide = new(new(960f, 460f),
    [
        new(new(340f, 340f), new(-230f, 300f)), new(new(220f, 220f), new(-230f, 300f)),
        new(new(500f, 70f), new(170f, 362f)), new(new(480f, 40f), new(170f, 306f)), new(new(260f, 70f), new(170f, 232f)),
        Countdown, Hint, RunTrack, Note,
    ]);

    /// <summary>The arrangement that shows largest in <paramref name="room"/> (canvas units), and its scale (at most 1).</summary>
    public static (Arrangement arrangement, float scale) Fit(Vector2 room)
    {
        float tall = Scale(Tall, room), wide = Scale(Wide, room);
        return wide > tall ? (Wide, wide) : (Tall, tall);
    }

    private static float Scale(Arrangement a, Vector2 room) =>
        MathF.Max(0.01f, MathF.Min(1f, MathF.Min(room.X / a.frame.X, room.Y / a.frame.Y)));
}
