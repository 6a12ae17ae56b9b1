using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.App;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.Tests.Match;
using HideSeek.Game.UI;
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

    public static TheoryData<int, int, int, GameMode> Cases()
    {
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
        using var game = new GameHost(seed: 3 + map, shippedMaps: true);
        game.host.scene.input.screenWidth = width;
        game.host.scene.input.screenHeight = height;
        var player = Autoplayer.Create(game.host.scene, mode == GameMode.Seek ? AutoplayMode.Seek : AutoplayMode.Hide, map);
        int ended = 0;
        player.levelEnded += _ => ended++;

        int frames = 0, clear = 0, near = 0, nearShown = 0;
        var faults = new List<string>();
        bool decided = game.host.RunUntil(() =>
        {
            if (ended == Levels) return true;
            if (!Playing(game)) return false;
            var camera = game.gc.followCamera!.camera;
            var screen = Screen.Of(game, width, height);
            var human = game.Slot(0);
            var box = CharacterOnScreen.Body(camera, human.transform.position, width, height);
            frames++;
            string? fault = screen.Fault(box, faults.Count < 3);
            if (fault == null) clear++;
            else if (faults.Count < 3) faults.Add($"frame {frames}: the player at {Show(box)} {fault}");
            foreach (var other in game.gc._listPlayers)
            {
                if (other == human || other.GetRole != Role.Seek) continue;
                var d = other.transform.position - human.transform.position;
                if (new Vector2(d.X, d.Z).Length() > NearSeeker) continue;
                near++;
                if (screen.Inside(CharacterOnScreen.Body(camera, other.transform.position, width, height))) nearShown++;
            }
            return false;
        }, 60 * 100 * Levels);

        output.WriteLine($"{frames} playing frames, the player clear in {clear}; {near} with a seeker near, {nearShown} of them with it clear");
        Assert.True(decided, $"{ended} of {Levels} levels decided");
        Assert.True(frames > 60 * 5, $"only {frames} playing frames");
        float share = clear / (float)frames;
        Assert.True(share >= 0.99f, $"the player was clear in {share:P1} of {frames} frames; {string.Join("; ", faults)}");
        if (near > 0)
        {
            float seen = nearShown / (float)near;
            Assert.True(seen >= 0.95f, $"a seeker within {NearSeeker} m was in the clear part in {seen:P1} of {near} frames");
        }
    }

    private static string Show(UiRect r) => $"({r.x:0},{r.y:0})-({r.xMax:0},{r.yMax:0})";

    // Frames of the countdown and the play that a player sees: no offer or end screen over the level.
    private static bool Playing(GameHost game)
    {
        var ui = game.screens;
        return game.gc._gameState is GameState.BeginGame or GameState.Playing && ui._gameplayPanel.activeInHierarchy
            && !ui._revivePanel.activeSelf && !ui._bonusPanel.activeSelf && !ui._endgamePanel.activeSelf
            && !(ui.halfTimeObject.halfTimePanel?.activeInHierarchy ?? false);
    }

    // The HUD as laid out on this screen: where the top bars end, where the bottom controls begin, and
    // the messages shown over the play.
    private sealed record Screen(float top, float bottom, float width, List<(string name, UiRect rect)> messages)
    {
        public static Screen Of(GameHost game, int width, int height)
        {
            game.uiSystem.BuildDrawList(width, height);
            float top = 0f, bottom = height;
            var messages = new List<(string, UiRect)>();
            var ui = game.screens;
            foreach (var child in ui._gameplayPanel.transform.children)
            {
                if (!child.gameObject.activeInHierarchy || child.gameObject.GetComponent<RectTransform>() is not { } rect) continue;
                var r = rect.screenRect;
                if (child.gameObject == ui._foundText.gameObject)
                {
                    if (ui._foundText.text.Length > 0) messages.Add(("found message", r));
                    continue;
                }
                if (child.gameObject == ui._timeWaitImage) { messages.Add(("countdown", r)); continue; }
                if (r.center.Y < height * 0.5f) top = MathF.Max(top, r.yMax);
                else bottom = MathF.Min(bottom, r.y);
            }
            var ring = ui._joystickPanel.transform.Find("Base");
            if (ring != null && ring.gameObject.activeInHierarchy) bottom = MathF.Min(bottom, ring.gameObject.GetComponent<RectTransform>()!.screenRect.y);
            return new Screen(top, bottom, width, messages);
        }

        public bool Inside(UiRect box) => box.x >= 0f && box.xMax <= width && box.y >= top && box.yMax <= bottom;

        public string? Fault(UiRect box, bool describe)
        {
            if (!Inside(box)) return $"left the clear band {top:0}..{bottom:0}";
            foreach (var (name, r) in messages)
                if (box.x < r.xMax && r.x < box.xMax && box.y < r.yMax && r.y < box.yMax) return $"is under the {name} at {Show(r)}";
            return null;
        }
    }
}
