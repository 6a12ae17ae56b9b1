using System.Numerics;
using HideSeek.Game.App;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.App;

/// <summary>Showcases in autoplayed levels: each shows what it is named after, and the levels still play to their end.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class SkillShowcaseTests
{
    // The shipped toy house: drain pads that a purple lurks in.
    private const int PadMap = 3;

    private static (GameHost game, List<LevelReport> reports) Autoplayed(AutoplayMode mode, string showcase)
    {
        var game = new GameHost(seed: 1, shippedMaps: true);
        var player = Autoplayer.Create(game.host.scene, mode, PadMap);
        var reports = new List<LevelReport>();
        player.levelEnded += reports.Add;
        game.host.scene.CreateGameObject("Showcase").AddComponent<SkillShowcase>().what = showcase;
        return (game, reports);
    }

    [Fact]
    public void The_bite_showcase_has_the_human_watch_a_bot_bitten_then_play_on_and_every_level_ends()
    {
        var (game, reports) = Autoplayed(AutoplayMode.Mixed, SkillShowcase.Bite);
        using var _ = game;
        game.host.RunUntil("the first level to play", () => game.gc._gameState == GameState.Playing, 60 * 30);
        Assert.NotEmpty(game.gc._listPurples);
        float played = 0f;
        bool bitten = false, stoodToWatch = true, walkedOn = false;
        float watchFrom = SkillShowcase.DelaySeconds + 0.1f, watchTo = SkillShowcase.DelaySeconds + SkillShowcase.BiteWatchSeconds;
        game.host.RunUntil("two levels reported", () =>
        {
            if (reports.Count > 0 || game.gc._gameState != GameState.Playing) return reports.Count == 2;
            played += game.host.scene.time.deltaTime;
            var human = (MainPlayer)game.Slot(0);
            // (Without a report the level never ends for the autoplayer, and the game may go on to a map without pads.)
            if (game.gc._listPurples.FirstOrDefault() is { } pad)
                bitten |= game.gc._listPlayers.Any(p => p != human && !p.IsFree && Flat(p.transform.position - pad.transform.position).Length() < 1f);
            bool still = human._fixedJoystick!.Direction == Vector2.Zero;
            if (played > watchFrom && played < watchTo - 0.1f) stoodToWatch &= still;
            if (played > watchTo) walkedOn |= !still;
            return false;
        }, 60 * 360);
        Assert.True(bitten);
        Assert.True(stoodToWatch);
        Assert.True(walkedOn);
        Assert.Equal([GameMode.Hide, GameMode.Seek], reports.Select(r => r.mode));
    }

    [Fact]
    public void The_rescue_all_showcase_waits_for_a_caged_teammate_and_frees_it()
    {
        var (game, reports) = Autoplayed(AutoplayMode.Hide, SkillShowcase.SaveAll);
        using var _ = game;
        bool used = false;
        game.host.scene.audio.mixer.voiceStarted += clip => used |= clip.name == "skill";
        List<Player> caged = [];
        game.host.RunUntil("the skill taken, or three levels reported", () =>
        {
            if (used || reports.Count == 3) return true;
            caged = game.gc._listPlayers.Where(p => p is Enemy { GetRole: Role.Hide, IsFree: false }).ToList();
            return false;
        }, 60 * 360);
        Assert.True(used, "the human took the skill in one of three levels");
        // Those caged before the frame it was taken in are free after it (but one caught in the last second).
        Assert.Contains(caged, p => p.IsFree);
        Assert.All(caged, p => Assert.True(p.IsFree || !((Enemy)p).canSave));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
