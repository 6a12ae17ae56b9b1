/*
 * Draws small pictograms from circles, rectangles, triangles and lines, chosen by sprite name.
 * TryPaint looks the name up and hands the target rectangle and tint to that icon's painter, which
 * issues its Raylib calls at once, so it has to run while a frame is being drawn. Nearly all
 * painters first fit a centred square with Box01 and place their details as fractions of its side,
 * which lets one set of numbers serve any size. Nothing is erased or masked: later shapes cover
 * earlier ones, so the order of calls inside a painter is part of the picture. No state is kept
 * between calls.
 */
using System.Numerics;
using HideSeek.Engine.UI;
using HideSeek.Game.UI.Widgets;
using Raylib_cs;
using static HideSeek.Desktop.UI.UiSpritePainter;
using EngineColor = HideSeek.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace HideSeek.Desktop.UI;

/// <summary>
/// Paints the game's icon set (<see cref="GameIcons"/>) with Raylib shapes: the image's colour is the main
/// tone, darker and lighter shades of it draw the details. One painter per icon, in a table.
/// </summary>
internal static class GameIconPainter
{
    /// <summary>
    /// Names match exactly, case included. Painters that derive extra shades take the EngineColor
    /// and are listed directly; single-tone ones get a colour already converted by their lambda. A
    /// repeated key would silently replace the earlier entry, because the initializer assigns
    /// through the indexer.
    /// </summary>
    private static readonly Dictionary<string, Action<UiRect, EngineColor>> Painters = new(StringComparer.Ordinal)
    {
        [GameIcons.Coin] = Coin,
        [GameIcons.Ticket] = Ticket,
        [GameIcons.Star] = (r, c) => Star(r.center, MathF.Min(r.width, r.height) * 0.5f, ToRaylib(c)),
        [GameIcons.Lock] = Lock,
        [GameIcons.ArrowUp] = (r, c) => Arrow(r, ToRaylib(c), 0),
        [GameIcons.ArrowRight] = (r, c) => Arrow(r, ToRaylib(c), 1),
        [GameIcons.ArrowLeft] = (r, c) => Arrow(r, ToRaylib(c), 3),
        [GameIcons.Check] = (r, c) => Check(r, ToRaylib(c)),
        [GameIcons.Cross] = (r, c) => Cross(r, ToRaylib(c)),
        [GameIcons.Heart] = (r, c) => Heart(r, ToRaylib(c)),
        [GameIcons.Play] = (r, c) => Play(r, ToRaylib(c)),
        [GameIcons.SoundOn] = (r, c) => Speaker(r, ToRaylib(c), waves: true),
        [GameIcons.SoundOff] = (r, c) => Speaker(r, ToRaylib(c), waves: false),
        [GameIcons.Home] = Home,
        [GameIcons.Eye] = Eye,
        [GameIcons.Bolt] = (r, c) => Bolt(r, ToRaylib(c)),
        [GameIcons.Clock] = Clock,
        [GameIcons.Box] = Box,
        [GameIcons.Gift] = Gift,
        [GameIcons.Cart] = (r, c) => Cart(r, ToRaylib(c)),
        [GameIcons.Person] = (r, c) => Person(r, ToRaylib(c)),
        [GameIcons.Gear] = Gear,
        [GameIcons.Hand] = Hand,
        [GameIcons.Ghost] = Ghost,
        [GameIcons.WallWalk] = (r, c) => Wall(r, c, broken: false),
        [GameIcons.WallBreak] = (r, c) => Wall(r, c, broken: true),
        [GameIcons.Dash] = (r, c) => Dash(r, ToRaylib(c)),
    };

    /// <summary>Every icon this painter draws.</summary>
    public static IReadOnlyCollection<string> icons => Painters.Keys;

    /// <summary>Paints the icon <paramref name="sprite"/> into <paramref name="r"/>; false when it is not one of the game's icons.</summary>
    public static bool TryPaint(string sprite, UiRect r, EngineColor color)
    {
        // An unknown name draws nothing and returns false, so the caller can still paint something
        // else in that place. A null name throws in the lookup.
        if (!Painters.TryGetValue(sprite, out var paint)) return false;
        paint(r, color);
        return true;
    }

    /// <summary>A square box for an icon, centred in <paramref name="r"/>, and a point inside it in 0..1 units.</summary>
    private readonly struct Box01
    {
        public readonly float x, y, s;
        public Box01(UiRect r)
        {
            // The shorter side sets the size and the spare length is split evenly. A 100 x 60
            // rectangle at the origin gives s = 60, x = 20, y = 0.
            s = MathF.Min(r.width, r.height);
            x = r.x + (r.width - s) * 0.5f;
            y = r.y + (r.height - s) * 0.5f;
        }
        /// <summary>
        /// v grows downwards, as on screen. Nothing is clamped, so values outside 0..1 land outside
        /// the square.
        /// </summary>
        public Vector2 P(float u, float v) => new(x + u * s, y + v * s);
        /// <summary>
        /// u and v give the top-left corner; w and h are sizes in shares of the side, not the
        /// opposite corner.
        /// </summary>
        public UiRect R(float u, float v, float w, float h) => new(x + u * s, y + v * s, w * s, h * s);
    }

    private static void Coin(UiRect r, EngineColor color)
    {
        var b = new Box01(r);
        Vector2 centre = b.P(0.5f, 0.5f);
        Raylib.DrawCircleV(centre, b.s * 0.5f, ToRaylib(Shade(color, 0.72f)));
        // The face is smaller than the dark disc and lifted by 0.03, so the rim shows 0.01 at the
        // top but 0.07 at the bottom, which reads as thickness. The ring below uses the same
        // lifted centre to stay concentric with the face.
        Raylib.DrawCircleV(centre - new Vector2(0f, b.s * 0.03f), b.s * 0.46f, ToRaylib(color));
        Ring(centre - new Vector2(0f, b.s * 0.03f), b.s * 0.36f, 0.16f, 0f, 360f, ToRaylib(Shade(color, 0.82f)));
        // A raised bar for the embossed face and a glint.
        Raylib.DrawRectangleRounded(Rec(b.R(0.44f, 0.3f, 0.12f, 0.34f)), 1f, 6, ToRaylib(Shade(color, 0.82f)));
        Raylib.DrawCircleV(b.P(0.33f, 0.3f), b.s * 0.06f, ToRaylib(Shade(color, 1.6f)));
    }

    private static void Ticket(UiRect r, EngineColor color)
    {
        // Works on the full width instead of a square: the height is capped at 0.62 of the width
        // and centred. A 100 x 100 rectangle gives a body 62 high, from 19 to 81.
        float h = MathF.Min(r.height, r.width * 0.62f);
        var body = new UiRect(r.x, r.center.Y - h * 0.5f, r.width, h);
        Rounded(body, h * 0.15f, ToRaylib(color));
        var dark = ToRaylib(Shade(color, 0.7f));
        // Notches on both sides and a perforation.
        Raylib.DrawCircleV(new Vector2(body.x, body.center.Y), h * 0.16f, dark);
        // The notches are dark discs centred on the edges, not holes, so half of each reaches 0.16
        // h beyond the body.
        Raylib.DrawCircleV(new Vector2(body.xMax, body.center.Y), h * 0.16f, dark);
        // The dashes start at 0.12 h and repeat every 0.17 h, so the fifth ends at 0.12 + 0.68 +
        // 0.1 = 0.9 h, still inside the body.
        float px = body.x + body.width * 0.3f;
        for (int i = 0; i < 5; i++)
            Raylib.DrawRectangleRec(new Rectangle(px - h * 0.03f, body.y + h * (0.12f + i * 0.17f), h * 0.06f, h * 0.1f), dark);
        Star(new Vector2(body.x + body.width * 0.64f, body.center.Y), h * 0.3f, ToRaylib(Shade(color, 1.5f)));
    }

    private static void Star(Vector2 centre, float radius, RlColor c)
    {
        // The ten outline points live on the stack, so drawing a star allocates nothing.
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is straight up because y grows downwards, and steps by
            // 36 degrees. Even points are the tips, odd ones the inner corners at 0.45 of the
            // radius.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float rr = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * rr;
        }
        // The outline is concave, so it is filled as a fan around the centre; the modulo joins
        // point 9 back to point 0.
        for (int i = 0; i < 10; i++) Tri(centre, points[i], points[(i + 1) % 10], c);
    }

    private static void Lock(UiRect r, EngineColor color)
    {
        var b = new Box01(r);
        var c = ToRaylib(color);
        // 180 to 360 degrees is the upper half of the ring. The two bars below continue its ends:
        // they start at 0.5 - 0.27 = 0.23 and 0.5 + 0.18 = 0.68, are as wide as the ring is thick
        // (0.09), and run into the body at 0.45.
        Raylib.DrawRing(b.P(0.5f, 0.42f), b.s * 0.18f, b.s * 0.27f, 180f, 360f, 24, c);
        Raylib.DrawRectangleRec(Rec(b.R(0.23f, 0.4f, 0.09f, 0.08f)), c);
        Raylib.DrawRectangleRec(Rec(b.R(0.68f, 0.4f, 0.09f, 0.08f)), c);
        Rounded(b.R(0.14f, 0.45f, 0.72f, 0.5f), b.s * 0.08f, c);
        var dark = ToRaylib(Shade(color, 0.55f));
        Raylib.DrawCircleV(b.P(0.5f, 0.63f), b.s * 0.07f, dark);
        Raylib.DrawRectangleRec(Rec(b.R(0.47f, 0.65f, 0.06f, 0.16f)), dark);
    }

    /// <summary>An arrow pointing up (turns 0), right (1) or left (3).</summary>
    private static void Arrow(UiRect r, RlColor c, int turns)
    {
        var b = new Box01(r);
        // Turns the upward arrow's coordinates about the centre. The tip (0.5, 0.08) becomes
        // (0.92, 0.5) for 1 and (0.08, 0.5) for 3; any other value leaves it pointing up.
        Vector2 Rot(float u, float v) => turns switch
        {
            1 => b.P(1f - v, u),
            3 => b.P(v, 1f - u),
            _ => b.P(u, v),
        };
        Tri(Rot(0.5f, 0.08f), Rot(0.1f, 0.5f), Rot(0.9f, 0.5f), c);
        // The shaft starts at 0.48, just inside the head that ends at 0.5, so no seam shows. Its
        // triangles wind the opposite way to the head's, so this relies on Tri taking either
        // order.
        Tri(Rot(0.35f, 0.48f), Rot(0.65f, 0.48f), Rot(0.65f, 0.92f), c);
        Tri(Rot(0.35f, 0.48f), Rot(0.65f, 0.92f), Rot(0.35f, 0.92f), c);
    }

    private static void Check(UiRect r, RlColor c)
    {
        var b = new Box01(r);
        float t = b.s * 0.14f;
        Line(b.P(0.16f, 0.52f), b.P(0.4f, 0.76f), t, c);
        Line(b.P(0.4f, 0.76f), b.P(0.84f, 0.26f), t, c);
    }

    private static void Cross(UiRect r, RlColor c)
    {
        var b = new Box01(r);
        float t = b.s * 0.14f;
        Line(b.P(0.22f, 0.22f), b.P(0.78f, 0.78f), t, c);
        Line(b.P(0.78f, 0.22f), b.P(0.22f, 0.78f), t, c);
    }

    private static void Heart(UiRect r, RlColor c)
    {
        var b = new Box01(r);
        Raylib.DrawCircleV(b.P(0.3f, 0.36f), b.s * 0.22f, c);
        Raylib.DrawCircleV(b.P(0.7f, 0.36f), b.s * 0.22f, c);
        // At v = 0.45 the lobes reach out to about 0.1 and 0.9, where this triangle's upper
        // corners sit, so the outline continues without a step.
        Tri(b.P(0.1f, 0.45f), b.P(0.9f, 0.45f), b.P(0.5f, 0.9f), c);
        Tri(b.P(0.3f, 0.3f), b.P(0.7f, 0.3f), b.P(0.5f, 0.6f), c);
    }

    private static void Play(UiRect r, RlColor c)
    {
        var b = new Box01(r);
        Tri(b.P(0.25f, 0.15f), b.P(0.25f, 0.85f), b.P(0.85f, 0.5f), c);
    }

    private static void Speaker(UiRect r, RlColor c, bool waves)
    {
        var b = new Box01(r);
        Raylib.DrawRectangleRec(Rec(b.R(0.12f, 0.37f, 0.16f, 0.26f)), c);
        // Two triangles form the cone, which widens to the right. It begins at 0.26, inside the
        // box that ends at 0.28, to hide the joint.
        Tri(b.P(0.26f, 0.37f), b.P(0.5f, 0.15f), b.P(0.5f, 0.85f), c);
        Tri(b.P(0.26f, 0.37f), b.P(0.5f, 0.85f), b.P(0.26f, 0.63f), c);
        if (waves)
        {
            // Angle 0 points right, so -50 to 50 opens away from the cone. Both bands are 0.06
            // thick.
            Raylib.DrawRing(b.P(0.5f, 0.5f), b.s * 0.14f, b.s * 0.2f, -50f, 50f, 16, c);
            Raylib.DrawRing(b.P(0.5f, 0.5f), b.s * 0.27f, b.s * 0.33f, -50f, 50f, 20, c);
        }
        else
        {
            float t = b.s * 0.08f;
            Line(b.P(0.6f, 0.36f), b.P(0.86f, 0.64f), t, c);
            Line(b.P(0.86f, 0.36f), b.P(0.6f, 0.64f), t, c);
        }
    }

    private static void Home(UiRect r, EngineColor color)
    {
        var b = new Box01(r);
        var c = ToRaylib(color);
        Tri(b.P(0.5f, 0.1f), b.P(0.06f, 0.5f), b.P(0.94f, 0.5f), c);
        Raylib.DrawRectangleRec(Rec(b.R(0.18f, 0.48f, 0.64f, 0.42f)), c);
        Rounded(b.R(0.42f, 0.62f, 0.16f, 0.28f), b.s * 0.03f, ToRaylib(Shade(color, 0.55f)));
    }

    private static void Eye(UiRect r, EngineColor color)
    {
        var b = new Box01(r);
        // DrawEllipse takes a whole-pixel centre, so the fraction is dropped here, while the
        // circles below keep theirs.
        Raylib.DrawEllipse((int)b.P(0.5f, 0.5f).X, (int)b.P(0.5f, 0.5f).Y, b.s * 0.46f, b.s * 0.28f, ToRaylib(color));
        Raylib.DrawCircleV(b.P(0.5f, 0.5f), b.s * 0.2f, ToRaylib(Shade(color, 0.45f)));
        // Pupil and glint have fixed colours but borrow the tint's alpha, so they fade together
        // with the icon.
        Raylib.DrawCircleV(b.P(0.5f, 0.5f), b.s * 0.09f, ToRaylib(new EngineColor(0.05f, 0.05f, 0.08f, color.a)));
        Raylib.DrawCircleV(b.P(0.45f, 0.44f), b.s * 0.04f, ToRaylib(new EngineColor(1f, 1f, 1f, color.a)));
    }

    private static void Bolt(UiRect r, RlColor c)
    {
        var b = new Box01(r);
        // The two halves overlap around the middle, which makes the zigzag read as one shape.
        Tri(b.P(0.62f, 0.04f), b.P(0.2f, 0.58f), b.P(0.56f, 0.54f), c);
        Tri(b.P(0.44f, 0.46f), b.P(0.8f, 0.42f), b.P(0.38f, 0.96f), c);
    }

    private static void Clock(UiRect r, EngineColor color)
    {
        var b = new Box01(r);
        var c = ToRaylib(color);
        Vector2 centre = b.P(0.5f, 0.5f);
        // The dial is white whatever the tint; rim and hands follow so that they lie on top.
        Raylib.DrawCircleV(centre, b.s * 0.46f, ToRaylib(new EngineColor(1f, 1f, 1f, color.a)));
        Ring(centre, b.s * 0.5f, 0.18f, 0f, 360f, c);
        Line(centre, b.P(0.5f, 0.22f), b.s * 0.07f, c);
        Line(centre, b.P(0.7f, 0.58f), b.s * 0.07f, c);
    }

    private static void Box(UiRect r, EngineColor color)
    {
        var b = new Box01(r);
        Rounded(b.R(0.1f, 0.28f, 0.8f, 0.64f), b.s * 0.06f, ToRaylib(color));
        Rounded(b.R(0.04f, 0.16f, 0.92f, 0.2f), b.s * 0.05f, ToRaylib(Shade(color, 1.25f)));
        // Drawn last, the strip crosses both lid and body, from 0.16 down to 0.92.
        Raylib.DrawRectangleRec(Rec(b.R(0.43f, 0.16f, 0.14f, 0.76f)), ToRaylib(Shade(color, 0.7f)));
    }

    private static void Gift(UiRect r, EngineColor color)
    {
        var b = new Box01(r);
        var ribbon = ToRaylib(Shade(color, 1.55f));
        // The bow comes first because its loops reach down to 0.32 and the lid, starting at 0.26,
        // has to cover their lower ends.
        Raylib.DrawCircleV(b.P(0.38f, 0.2f), b.s * 0.12f, ribbon);
        Raylib.DrawCircleV(b.P(0.62f, 0.2f), b.s * 0.12f, ribbon);
        Rounded(b.R(0.12f, 0.4f, 0.76f, 0.52f), b.s * 0.05f, ToRaylib(color));
        Rounded(b.R(0.06f, 0.26f, 0.88f, 0.18f), b.s * 0.05f, ToRaylib(Shade(color, 1.2f)));
        Raylib.DrawRectangleRec(Rec(b.R(0.44f, 0.26f, 0.12f, 0.66f)), ribbon);
    }

    private static void Cart(UiRect r, RlColor c)
    {
        var b = new Box01(r);
        float t = b.s * 0.08f;
        Line(b.P(0.06f, 0.2f), b.P(0.22f, 0.2f), t, c);
        // Two triangles make the basket, 0.7 wide at the top and 0.52 at the bottom.
        Tri(b.P(0.22f, 0.3f), b.P(0.92f, 0.3f), b.P(0.82f, 0.62f), c);
        Tri(b.P(0.22f, 0.3f), b.P(0.82f, 0.62f), b.P(0.3f, 0.62f), c);
        Line(b.P(0.22f, 0.2f), b.P(0.3f, 0.7f), t, c);
        Line(b.P(0.3f, 0.72f), b.P(0.84f, 0.72f), t, c);
        Raylib.DrawCircleV(b.P(0.36f, 0.86f), b.s * 0.07f, c);
        Raylib.DrawCircleV(b.P(0.76f, 0.86f), b.s * 0.07f, c);
    }

    private static void Person(UiRect r, RlColor c)
    {
        var b = new Box01(r);
        Raylib.DrawCircleV(b.P(0.5f, 0.32f), b.s * 0.2f, c);
        // The upper half disc peaks at 0.98 - 0.4 = 0.58, leaving a gap of 0.06 below the head,
        // which ends at 0.52.
        Raylib.DrawCircleSector(b.P(0.5f, 0.98f), b.s * 0.4f, 180f, 360f, 32, c);
    }

    private static void Gear(UiRect r, EngineColor color)
    {
        var b = new Box01(r);
        var c = ToRaylib(color);
        // The bars' origin is half their size, so they turn about their own middle at this point.
        // They reach 0.48 from it, 0.14 beyond the disc drawn over them.
        Vector2 centre = b.P(0.5f, 0.5f);
        // Four bars through the centre make eight teeth.
        for (int i = 0; i < 4; i++)
            Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, b.s * 0.2f, b.s * 0.96f), new Vector2(b.s * 0.1f, b.s * 0.48f), i * 45f, c);
        Raylib.DrawCircleV(centre, b.s * 0.34f, c);
        Raylib.DrawCircleV(centre, b.s * 0.15f, ToRaylib(Shade(color, 0.5f)));
    }

    private static void Hand(UiRect r, EngineColor color)
    {
        var b = new Box01(r);
        var c = ToRaylib(color);
        Rounded(b.R(0.38f, 0.04f, 0.16f, 0.56f), b.s * 0.08f, c);        // pointing finger
        Rounded(b.R(0.24f, 0.42f, 0.56f, 0.5f), b.s * 0.14f, c);         // palm and folded fingers
        Rounded(b.R(0.12f, 0.48f, 0.2f, 0.14f), b.s * 0.07f, c);         // thumb
        var line = ToRaylib(Shade(color, 0.75f));
        Raylib.DrawRectangleRec(Rec(b.R(0.56f, 0.5f, 0.02f, 0.16f)), line);
        Raylib.DrawRectangleRec(Rec(b.R(0.68f, 0.5f, 0.02f, 0.16f)), line);
    }

    private static void Ghost(UiRect r, EngineColor color)
    {
        var b = new Box01(r);
        var c = ToRaylib(color);
        Raylib.DrawCircleV(b.P(0.5f, 0.4f), b.s * 0.32f, c);
        // As wide as the head (2 x 0.32 = 0.64). The bumps below have a radius of a sixth of that
        // and a spacing of a third, so three of them span the hem exactly.
        Raylib.DrawRectangleRec(Rec(b.R(0.18f, 0.4f, 0.64f, 0.42f)), c);
        // A wavy hem of three bumps.
        for (int i = 0; i < 3; i++) Raylib.DrawCircleV(b.P(0.2867f + i * 0.2133f, 0.82f), b.s * 0.1067f, c);
        var eye = ToRaylib(Shade(color, 0.3f));
        Raylib.DrawEllipse((int)b.P(0.4f, 0.4f).X, (int)b.P(0.4f, 0.4f).Y, b.s * 0.055f, b.s * 0.085f, eye);
        Raylib.DrawEllipse((int)b.P(0.6f, 0.4f).X, (int)b.P(0.6f, 0.4f).Y, b.s * 0.055f, b.s * 0.085f, eye);
    }

    // Three rows of bricks; walking through leaves a dashed figure in the middle, breaking leaves a gap and an arrow.
    private static void Wall(UiRect r, EngineColor color, bool broken)
    {
        var b = new Box01(r);
        var brick = ToRaylib(color);
        var mortar = ToRaylib(Shade(color, 0.6f));
        for (int row = 0; row < 3; row++)
        {
            // Rows are 0.21 apart and bricks 0.18 high, leaving joints of 0.03. The middle row
            // moves left by about half a brick to stagger the joints.
            float v = 0.2f + row * 0.21f, shift = row % 2 == 0 ? 0f : 0.14f;
            for (float u = 0.06f - shift; u < 0.94f; u += 0.29f)
            {
                // Cuts bricks off at the wall's sides: the middle row's first brick starts at
                // -0.08 and is drawn from 0.06 to 0.18.
                float left = MathF.Max(u, 0.06f), right = MathF.Min(u + 0.26f, 0.94f);
                // Only the middle row opens. Its bricks at 0.21 to 0.47 and 0.5 to 0.76 touch the
                // 0.38 to 0.62 zone and are skipped, so the hole runs from 0.18 to 0.79.
                if (broken && left < 0.62f && right > 0.38f && row == 1) continue;
                Rounded(b.R(left, v, right - left, 0.18f), b.s * 0.025f, brick);
            }
        }
        // The return keeps the figure out of the broken wall. In the other variant no brick is
        // skipped, and the figure is painted over them.
        if (broken)
        {
            var arrow = ToRaylib(Shade(color, 1.6f));
            Line(b.P(0.02f, 0.51f), b.P(0.7f, 0.51f), b.s * 0.1f, arrow);
            Tri(b.P(0.98f, 0.51f), b.P(0.7f, 0.35f), b.P(0.7f, 0.67f), arrow);
            return;
        }
        // A figure in the wall's gap, drawn in the mortar's shade.
        Raylib.DrawCircleV(b.P(0.5f, 0.26f), b.s * 0.1f, mortar);
        Rounded(b.R(0.41f, 0.38f, 0.18f, 0.36f), b.s * 0.07f, mortar);
    }

    private static void Dash(UiRect r, RlColor c)
    {
        var b = new Box01(r);
        foreach (float u in new[] { 0.1f, 0.48f })
        {
            // Each triangle is 0.42 wide, so the first one's tip at 0.52 slightly overlaps the
            // second, which starts at 0.48.
            Tri(b.P(u, 0.16f), b.P(u, 0.84f), b.P(u + 0.42f, 0.5f), c);
        }
    }
}
