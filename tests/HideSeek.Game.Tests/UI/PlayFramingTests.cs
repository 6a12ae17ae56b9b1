/*
 * Drives autoplayed levels frame by frame and compares the projected body of the human in slot 0
 * with the rectangles of the HUD and of things drawn over the world. Screen.Of lays the UI out
 * afresh and reduces it to a clear band plus lists of messages and pieces, and Inside and Fault
 * judge a body against them. The level test gathers counts in its per-frame callback and asserts
 * after the run, with Playing choosing the frames that count. The countdown test asserts inside
 * its callback, so the first overlap ends it.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;
using Xunit.Abstractions;

namespace HideSeek.Game.Tests.UI;

/// <summary>
/// Over whole autoplayed levels on every shipped map, in portrait and landscape, in both modes: each playing
/// frame the characters are projected through the play camera and checked against the HUD as laid out on
/// that screen, so the player is never under the top bars, the controls, a message or another's name tag.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class PlayFramingTests(ITestOutputHelper output)
{
    /// <summary>How near a seeker must be to count as one the player has to see coming.</summary>
    private const float NearSeeker = 6f;
    /// <summary>Levels played in each case.</summary>
    private const int Levels = 3;

    // Letters a little wider than the game's font, so a tag measured here is no narrower than one drawn.
    private sealed class WideLetters : ITextMeasurer
    {
        /// <summary>
        /// Width grows with the letter count alone and bold makes no difference: ten letters at
        /// size 20 measure 10 * 20 * 0.62 = 124.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.62f;
    }

    public static TheoryData<int, int, int, GameMode> Cases()
    {
        // The map indices come from the shipped list, so an added map is covered without a change
        // here. Each map gives two screens times two modes, four cases.
        var cases = new TheoryData<int, int, int, GameMode>();
        for (int map = 0; map < GameHost.ShippedContent.mapData.listMaps.Count; map++)
            foreach (var (w, h) in new[] { (540, 960), (1280, 720) })
                foreach (var mode in new[] { GameMode.Hide, GameMode.Seek })
                    cases.Add(map, w, h, mode);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_player_and_a_seeker_close_by_stay_in_the_clear_part_of_the_screen_through_a_level(int map, int width, int height, GameMode mode)
    {
        // The seed depends on the map alone, so map 0 runs with 3 and map 1 with 4, and both
        // screens and both modes of a map start from the same seed.
        using var game = new GameHost(seed: 3 + map, shippedMaps: true);
        game.host.scene.input.screenWidth = width;
        game.host.scene.input.screenHeight = height;
        var player = Autoplayer.Create(game.host.scene, mode == GameMode.Seek ? AutoplayMode.Seek : AutoplayMode.Hide, map);
        int ended = 0;
        player.levelEnded += _ => ended++;

        // clear is counted once per playing frame and cannot exceed frames. near is counted per
        // seeker, so two seekers close by in one frame add 2, and nearShown is the part of near
        // that was in the clear.
        int frames = 0, clear = 0, near = 0, nearShown = 0;
        var faults = new List<string>();
        var tags = new WorldLabelLayout();
        var letters = new WideLetters();
        // Only the first tag found over a HUD piece is kept, because a single one already fails
        // the test.
        string? tagOverPill = null;
        bool decided = game.host.TryRunUntil(() =>
        {
            // The level count is looked at before Playing, so the run stops once the last level is
            // decided even if an end screen is up. Frames that are not playing go by unmeasured.
            if (ended == Levels) return true;
            if (!Playing(game)) return false;
            var camera = game.gc.followCamera!.camera;
            var screen = Screen.Of(game, width, height);
            var human = game.Slot(0);
            var box = CharacterOnScreen.Body(camera, human.transform.position, width, height);
            frames++;
            var placed = tags.Layout(game.host.scene, camera, width, height, letters);
            // A HUD fault found here takes precedence: a name tag is recorded as the fault only
            // while this is still null, so each frame has one reason at most.
            string? fault = screen.Fault(box);
            foreach (var tag in placed)
            {
                // The human's own tag hangs under its transform and belongs next to the body, so
                // it is not held against it.
                if (tag.label.transform.IsChildOf(human.transform)) continue;
                if (fault == null && Overlap(tag.box, box)) fault = $"is under the name tag '{tag.label.text}' at {Show(tag.box)}";
                foreach (var (name, pill) in screen.pieces)
                    if (tagOverPill == null && Overlap(tag.box, pill)) tagOverPill = $"frame {frames}: the name tag '{tag.label.text}' at {Show(tag.box)} covers the {name} at {Show(pill)}";
            }
            // The first three faults are enough for the failure message. Later ones still lower
            // the share, since clear does not grow.
            if (fault == null) clear++;
            else if (faults.Count < 3) faults.Add($"frame {frames}: the player at {Show(box)} {fault}");
            foreach (var other in game.gc._listPlayers)
            {
                // In Seek mode the human has the seeker role too, so it has to be left out by
                // identity as well as by role.
                if (other == human || other.GetRole != Role.Seek) continue;
                var d = other.transform.position - human.transform.position;
                // Distance is taken along the floor, without height: 3 by 4 apart is 5 and counts,
                // 5 by 4 is about 6.4 and does not.
                if (new Vector2(d.X, d.Z).Length() > NearSeeker) continue;
                near++;
                if (screen.Inside(CharacterOnScreen.Body(camera, other.transform.position, width, height))) nearShown++;
            }
            return false;
        }, 60 * 100 * Levels);

        // The counts are written before the first assertion, so a failing case shows them too.
        output.WriteLine($"{frames} playing frames, the player clear in {clear}; {near} with a seeker near, {nearShown} of them with it clear");
        Assert.True(decided, $"{ended} of {Levels} levels decided");
        // A run with hardly any play would prove little, so more than 300 frames are required.
        // This also keeps the divisor below from being zero.
        Assert.True(frames > 60 * 5, $"only {frames} playing frames");
        Assert.Null(tagOverPill);
        float share = clear / (float)frames;
        // Up to one frame in a hundred may be at fault, so 1000 frames allow 10. Tags over HUD
        // pieces get no such allowance above.
        Assert.True(share >= 0.99f, $"the player was clear in {share:P1} of {frames} frames; {string.Join("; ", faults)}");
        // No seeker may have come near in the whole run, and then there is no share to work out or
        // judge.
        if (near > 0)
        {
            float seen = nearShown / (float)near;
            Assert.True(seen >= 0.95f, $"a seeker within {NearSeeker} m was in the clear part in {seen:P1} of {near} frames");
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_pick_up_disc_covers_the_player_through_the_countdown(int map, int width, int height, GameMode mode)
    {
        using var game = new GameHost(seed: 3 + map, shippedMaps: true);
        game.host.scene.input.screenWidth = width;
        game.host.scene.input.screenHeight = height;
        Autoplayer.Create(game.host.scene, mode == GameMode.Seek ? AutoplayMode.Seek : AutoplayMode.Hide, map);
        // The countdown has to be reached first. Otherwise the next run would see another state on
        // its first look and end with no frames counted.
        game.host.RunUntil("the countdown", () => game.gc._gameState == GameState.BeginGame, 60 * 10);
        int frames = 0;
        game.host.RunUntil("the countdown to end", () =>
        {
            if (game.gc._gameState != GameState.BeginGame) return true;
            frames++;
            var camera = game.gc.followCamera!.camera;
            var body = CharacterOnScreen.Body(camera, game.Slot(0).transform.position, width, height);
            foreach (var skill in game.host.scene.FindObjectsOfType<SkillImage>())
            {
                var icon = skill.icon;
                // An icon that is not visible, or whose OnScreen gives null, is passed over. For
                // the others the pattern unpacks the centre and the size in one go.
                if (!icon.isVisible || icon.OnScreen(camera, width, height) is not var (at, size)) continue;
                float r = size * icon.rimShare;
                // The disc is tested as the square around it, so a body that touches only a corner
                // of that square counts as covered. A size of 40 with a rim share of 0.5 gives a
                // radius of 20 and a square 40 wide.
                var disc = new UiRect(at.X - r, at.Y - r, 2f * r, 2f * r);
                Assert.False(Overlap(disc, body), $"countdown frame {frames}: the {skill.sprite} disc at {Show(disc)} covers the player at {Show(body)}");
            }
            return false;
        }, 60 * 10);
        Assert.True(frames > 60 * 4, $"only {frames} countdown frames");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: spans 0 to
    /// 10 and 10 to 20 are apart.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    private static string Show(UiRect r) => $"({r.x:0},{r.y:0})-({r.xMax:0},{r.yMax:0})";

    // Frames of the countdown and the play that a player sees: no offer or end screen over the level.
    private static bool Playing(GameHost game)
    {
        var ui = game.screens;
        // A half-time panel that is null counts as not shown.
        return game.gc._gameState is GameState.BeginGame or GameState.Playing && ui._gameplayPanel.activeInHierarchy
            && !ui._revivePanel.activeSelf && !ui._bonusPanel.activeSelf && !ui._endgamePanel.activeSelf
            && !(ui.halfTimeObject.halfTimePanel?.activeInHierarchy ?? false);
    }

    // The HUD as laid out on this screen: where the top bars end, where the bottom controls begin, and
    // the messages shown over the play.
    private sealed record Screen(float top, float bottom, float width, List<(string name, UiRect rect)> messages, List<(string name, UiRect rect)> pieces)
    {
        public static Screen Of(GameHost game, int width, int height)
        {
            // The rectangles read below come from this layout, so it has to be built for the same
            // size first.
            game.uiSystem.BuildDrawList(width, height);
            // The band starts as the whole screen and pieces can only narrow it, so with no bars
            // or controls shown it stays 0 to height.
            float top = 0f, bottom = height;
            var messages = new List<(string, UiRect)>();
            var pieces = new List<(string, UiRect)>();
            var ui = game.screens;
            foreach (var child in ui._gameplayPanel.transform.children)
            {
                if (!child.gameObject.activeInHierarchy || child.gameObject.GetComponent<RectTransform>() is not { } rect) continue;
                var r = rect.screenRect;
                if (child.gameObject == ui._foundText.gameObject)
                {
                    // The found text can be active with nothing written in it, and then it covers
                    // nothing and is left out of both lists.
                    if (ui._foundText.text.Length == 0) continue;
                    messages.Add(("found message", r));
                    pieces.Add((child.name, r));
                    continue;
                }
                pieces.Add((child.name, r));
                // The countdown lies over the play. Treated as a bar it would pull the band in to
                // its own edge, so it is kept as a message to be tested by overlap.
                if (child.gameObject == ui._timeWaitImage) { messages.Add(("countdown", r)); continue; }
                // The half that holds a piece's centre decides which edge it moves. On a 960 high
                // screen a piece from 0 to 80 raises top to 80, and one from 800 to 900 brings
                // bottom up to 800.
                if (r.center.Y < height * 0.5f) top = MathF.Max(top, r.yMax);
                else bottom = MathF.Min(bottom, r.y);
            }
            if (ui.halfTimeObject.badge is { activeInHierarchy: true } badge) messages.Add(("half-time badge", badge.GetComponent<RectTransform>()!.screenRect));
            var ring = ui._joystickPanel.transform.Find("Base");
            // A missing or hidden ring leaves the bottom edge where the other pieces put it.
            if (ring != null && ring.gameObject.activeInHierarchy)
            {
                var r = ring.gameObject.GetComponent<RectTransform>()!.screenRect;
                pieces.Add(("stick", r));
                bottom = MathF.Min(bottom, r.y);
            }
            return new Screen(top, bottom, width, messages, pieces);
        }

        /// <summary>
        /// The whole box has to be within the band, and touching an edge is still inside.
        /// </summary>
        public bool Inside(UiRect box) => box.x >= 0f && box.xMax <= width && box.y >= top && box.yMax <= bottom;

        /// <summary>
        /// Null means the box is clear. Otherwise the text completes a sentence that starts with
        /// the player's rectangle. The band is tested before the messages, and the first message
        /// hit is the one named.
        /// </summary>
        public string? Fault(UiRect box)
        {
            if (!Inside(box)) return $"left the clear band {top:0}..{bottom:0}";
            foreach (var (name, r) in messages)
                if (Overlap(box, r)) return $"is under the {name} at {Show(r)}";
            return null;
        }
    }
}
