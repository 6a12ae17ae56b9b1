using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

/// <summary>The autoplayer plays level after level through the stick and the hide button, from the menu to the end screen, each level decided.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class AutoplayTests
{
    [Fact]
    public void Mixed_autoplay_plays_a_hide_level_then_a_seek_level_each_decided_the_map_moving_on_after_a_win()
    {
        using var game = new GameHost(seed: 5);
        var player = Autoplayer.Create(game.host.scene, AutoplayMode.Mixed);
        var reports = new List<LevelReport>();
        player.levelEnded += reports.Add;
        bool steered = false;
        game.host.RunUntil("two autoplay reports", () =>
        {
            var human = (HideSeek.Game.Characters.MainPlayer)game.Slot(0);
            steered |= human._fixedJoystick!.Direction != System.Numerics.Vector2.Zero;
            return reports.Count == 2;
        }, 60 * 260);

        Assert.True(steered);
        Assert.Equal([GameMode.Hide, GameMode.Seek], reports.Select(r => r.mode));
        Assert.All(reports, r => Assert.NotEqual(Result.Unknown, r.result));
        // A won level moves on to the next map of the rotation; a lost one is replayed on the same map.
        if (reports[0].result == Result.Win) Assert.NotEqual(reports[0].map, reports[1].map);
        else Assert.Equal(reports[0].map, reports[1].map);
        Assert.All(reports, r => Assert.InRange(r.seconds, 0f, 62f));
        Assert.Matches(@"^level=1 mode=Hide map=\d+ boss=(Blue|Orange|Green|Purple|Pink) result=(Win|Lose) hiders_left=\d+ delivered=\d+ seconds=\d+\.\d$", reports[0].ToString());
    }

    [Fact]
    public void The_autoplayed_hider_ducks_from_a_seeker_it_is_shown_but_not_from_one_the_fog_of_war_hides_behind_it()
    {
        using var game = new GameHost(seed: 2).PlayFromMenu(GameMode.Hide);
        Autoplayer.Create(game.host.scene, AutoplayMode.Hide);
        var human = (HideSeek.Game.Characters.MainPlayer)game.Slot(0);
        var seeker = game.Slot(1);
        seeker.SetNavMesh(false);

        // Ten metres straight behind the hider's view: out of its fog of war and too far to hear.
        void Keep(float ahead)
        {
            var facing = human.FOV!.transform.forward;
            facing = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(facing.X, 0f, facing.Z));
            seeker.transform.position = human.transform.position + facing * ahead;
        }
        // (A turn of the hider in mid-frame can bring it into view for a frame; then ducking is fair.)
        bool shownBefore = false;
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            Keep(-10f);
            game.host.Step();
            bool shown = seeker.Skin is { activeInHierarchy: true };
            bool ducked = !human.isNotHiding || human.IsHideUnderBox;
            Assert.False(ducked && !shown && !shownBefore, $"ducked at frame {frame} from a seeker it could not see");
            if (ducked) break;
            shownBefore = shown;
        }

        // The same seeker ten metres ahead is shown, and the hider goes under its box.
        if (!human.isNotHiding || human.IsHideUnderBox) return;
        game.host.RunUntil("the autoplayer to hide", () =>
        {
            Keep(10f);
            return !human.isNotHiding || human.IsHideUnderBox;
        }, 60 * 3);
    }
    [Fact]
    public void A_novice_hider_ducks_only_once_a_page_taught_it_and_half_a_second_after_a_seeker_comes_into_view()
    {
        using var game = new GameHost(seed: 2).PlayFromMenu(GameMode.Hide);
        var tutorial = HideSeek.Game.UI.Tutorials.TutorialFirstTime.instance!;
        tutorial.isFirstTimePlay = true;
        tutorial.listPageAppears.Clear();
        Autoplayer.Create(game.host.scene, AutoplayMode.Hide, profile: AutoplayProfile.Novice);
        var human = (HideSeek.Game.Characters.MainPlayer)game.Slot(0);
        var seeker = game.Slot(1);
        seeker.SetNavMesh(false);
        void Keep(float ahead)
        {
            var facing = human.FOV!.transform.forward;
            facing = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(facing.X, 0f, facing.Z));
            seeker.transform.position = human.transform.position + facing * ahead;
        }
        bool Ducked() => !human.isNotHiding || human.IsHideUnderBox;

        // Untaught, a seeker in plain view for three seconds is no reason to press a button it does not know.
        for (int frame = 0; frame < 60 * 3; frame++)
        {
            Keep(10f);
            game.host.Step();
            Assert.False(Ducked(), $"ducked at frame {frame} before the page taught it");
        }

        // Out of view for a second, then taught: it ducks once the seeker has been in view for half a second, not before.
        for (int frame = 0; frame < 60; frame++)
        {
            Keep(-10f);
            game.host.Step();
        }
        tutorial.listPageAppears.Add(Autoplayer.DuckPage);
        int inView = 0;
        while (!Ducked() && inView < 60 * 3)
        {
            Keep(10f);
            game.host.Step();
            if (seeker.Skin is { activeInHierarchy: true }) inView++;
        }
        Assert.True(Ducked(), "the taught novice never ducked");
        Assert.InRange(inView, (int)(AutoplayProfile.Novice.noticeSeconds * 60) - 1, 60 * 2);
    }
}
