/*
 * Checks what FootStepSound does to a character's bossSound source: which clip the boss skin
 * selects, how loud it is, and when it stays silent. A bot's volume depends on its distance to the
 * human in slot 0, while the human's own steps ignore distance. The tests call FootStepSound
 * directly on a GameHost without starting a level, so no walking is needed to raise a step.
 */
using System.Numerics;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

[Collection(GameSceneCollection.Name)]
public sealed class FootstepTests
{
    // Boss -1 keeps the bot in a player skin; a null clip is silence.
    [Theory]
    [InlineData(TypeBossPerMap.Blue, 20f, "blue_foot", 0.375f)]
    [InlineData(TypeBossPerMap.Blue, 5f, "blue_foot", 0.75f)]
    [InlineData(TypeBossPerMap.Purple, 3f, "blue_foot", 0.75f)]
    [InlineData(TypeBossPerMap.Green, 2f, "green_foot", 0.3f)]
    [InlineData(TypeBossPerMap.Orange, 11f, "orange_foot", 0.4f)]
    [InlineData(TypeBossPerMap.Blue, 35f, null, 0f)]
    [InlineData(TypeBossPerMap.Blue, 60f, null, 0f)]
    [InlineData(TypeBossPerMap.Pink, 2f, null, 0f)]
    [InlineData((TypeBossPerMap)(-1), 2f, null, 0f)]
    public void A_bot_boss_steps_louder_the_nearer_it_is_to_the_human(TypeBossPerMap boss, float distance, string? clip, float volume)
    {
        using var game = new GameHost();
        var bot = game.Slot(2);
        if (boss >= 0) bot.SetSkin((int)boss, TypeSkin.Boss);
        // Both characters share x and height, so the z offset is exactly the distance of the case.
        game.Slot(0).transform.position = new Vector3(0f, 1.5f, 0f);
        bot.transform.position = new Vector3(0f, 1.5f, distance);

        bot.FootStepSound();

        var source = bot.bossSound!;
        Assert.Equal(clip != null, source.isPlaying);
        if (clip == null) return;
        Assert.Equal(clip, source.clip!.name);
        // Blue shows the falloff: 0.75 at 5 units, half of that at 20, and no clip from 35 on.
        Assert.Equal(volume, source.volume, 4);
    }

    [Fact]
    public void The_human_boss_is_heard_in_full_and_a_step_is_not_restarted_while_it_sounds()
    {
        using var game = new GameHost();
        var human = game.Slot(0);
        human.SetSkin((int)TypeBossPerMap.Green, TypeSkin.Boss);
        // A bot is silent at this range, so hearing the full 0.3 shows that the human's own steps
        // are not measured by distance.
        human.transform.position = new Vector3(0f, 1.5f, 100f);
        human.FootStepSound();
        Assert.Equal(0.3f, human.bossSound!.volume, 4);

        // Lets the clip play on a little; a restart by the second call would then show as a time
        // back at zero.
        game.host.RunFrames(6);
        float into = human.bossSound.time;
        Assert.True(into > 0f);
        human.FootStepSound();
        // No frame runs between the two reads, so the times must match exactly.
        Assert.Equal(into, human.bossSound.time);

        human.RestartPlayer();
        Assert.False(human.bossSound.isPlaying);
        Assert.Null(human.bossSound.clip);
    }

    [Fact]
    public void A_sleeping_orange_makes_no_sound()
    {
        using var game = new GameHost();
        var bot = game.Slot(2);
        bot.SetSkin((int)TypeBossPerMap.Orange, TypeSkin.Boss);
        bot.IsSleeping = true;
        bot.FootStepSound();
        Assert.False(bot.bossSound!.isPlaying);
    }
}
