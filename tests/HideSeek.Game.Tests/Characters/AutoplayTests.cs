using HideSeek.Game.App;
using HideSeek.Game.Match;
using HideSeek.Game.Tests.Match;

namespace HideSeek.Game.Tests.Characters;

/// <summary>The autoplayer plays level after level through the stick and the hide button, each decided on time at the latest.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class AutoplayTests
{
    [Fact]
    public void Mixed_autoplay_plays_a_hide_level_then_a_seek_level_on_the_next_map_each_decided()
    {
        var game = new GameHost(seed: 5);
        var player = game.host.scene.CreateGameObject("Autoplayer").AddComponent<Autoplayer>();
        player.mode = AutoplayMode.Mixed;
        var reports = new List<LevelReport>();
        player.levelEnded += reports.Add;
        bool steered = false;
        Assert.True(game.host.RunUntil(() =>
        {
            var human = (HideSeek.Game.Characters.MainPlayer)game.Slot(0);
            steered |= human._fixedJoystick!.Direction != System.Numerics.Vector2.Zero;
            return reports.Count == 2;
        }, 60 * 200));

        Assert.True(steered);
        Assert.Equal([GameMode.Hide, GameMode.Seek], reports.Select(r => r.mode));
        Assert.All(reports, r => Assert.NotEqual(Result.Unknown, r.result));
        Assert.NotEqual(reports[0].map, reports[1].map);
        Assert.All(reports, r => Assert.InRange(r.seconds, 0f, HeadlessMatchScreens.LevelSeconds + 2f));
        Assert.Matches(@"^level=1 mode=Hide map=\d+ boss=(Blue|Orange|Green|Purple|Pink) result=(Win|Lose) hiders_left=\d+ delivered=\d+ seconds=\d+\.\d$", reports[0].ToString());
    }

    [Fact]
    public void The_level_timer_ends_a_level_on_time_and_bonus_time_extends_it()
    {
        var game = new GameHost().Start(GameMode.Seek);
        Assert.Equal(60, game.screens.secondsLeft);
        game.host.RunSeconds(10.5f);
        game.screens.BonusTime(20f);
        Assert.Equal(70, game.screens.secondsLeft);
        Assert.False(game.host.RunUntil(() => game.gc._gameState == GameState.Endgame, 60 * 65));
        Assert.True(game.host.RunUntil(() => game.gc._gameState == GameState.Endgame, 60 * 10));
        Assert.Equal(Result.Lose, game.gc._result);
        Assert.True(game.host.RunUntil(() => game.screens.endScreen != null, 60 * 4));
        Assert.False(game.screens.endScreen);
    }
}
