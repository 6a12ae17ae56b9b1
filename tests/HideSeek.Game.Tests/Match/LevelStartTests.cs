/*
 * Starts levels in both modes with one and two seekers, then checks the roles, the seekers' types
 * and the countdown. It calls the controller itself instead of the host's Start, which would run
 * on until play begins and so hide the state before the countdown.
 */
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

[Collection(GameSceneCollection.Name)]
public sealed class LevelStartTests
{
    [Theory]
    [InlineData(GameMode.Hide, 1, new[] { 1 })]
    [InlineData(GameMode.Hide, 2, new[] { 1, 2 })]
    [InlineData(GameMode.Seek, 1, new[] { 0 })]
    [InlineData(GameMode.Seek, 2, new[] { 0, 1 })]
    public void Roles_by_slot_with_the_map_boss_first_and_purple_second(GameMode mode, int seekers, int[] seekerSlots)
    {
        using var game = new GameHost();
        game.gc.numberOfSeekers = seekers;
        if (mode == GameMode.Hide) game.gc.StartHideGame(); else game.gc.StartSeekGame();
        Assert.Equal(GameState.BeginGame, game.gc._gameState);
        // Six hiders join however many seekers there are, giving 7 or 8 players.
        Assert.Equal(seekers + 6, game.gc._listPlayers.Count);
        for (int slot = 0; slot < game.gc._listPlayers.Count; slot++)
        {
            var p = game.Slot(slot);
            Assert.Equal(seekerSlots.Contains(slot) ? Role.Seek : Role.Hide, p.GetRole);
            Assert.True(p.IsFree);
        }
        Assert.Equal(Player.BossType((int)game.gc._typeBossPerMap), game.Slot(seekerSlots[0]).Type_Player);
        // The second seeker is purple whatever the map's boss is.
        if (seekers == 2) Assert.Equal(TypePlayer.Purple, game.Slot(seekerSlots[1]).Type_Player);

        // Brackets the countdown: still waiting after 4.9 seconds, playing by 5.1.
        game.host.RunSeconds(4.9f);
        Assert.True(game.gc.isWaiting);
        game.host.RunSeconds(0.2f);
        Assert.Equal(GameState.Playing, game.gc._gameState);
        Assert.Equal(UIGameState.PlayGame, game.screens.state);
        Assert.Equal(6, game.gc.countHiders);
    }
}
