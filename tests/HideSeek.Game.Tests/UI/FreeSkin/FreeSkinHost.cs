using HideSeek.Engine.Storage;
using HideSeek.Game.Ads;
using HideSeek.Game.Save;
using HideSeek.Game.UI;
using HideSeek.Game.UI.FreeSkin;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI.FreeSkin;

/// <summary>The game over a saved free-skin position, won level by level from the menu as a player would.</summary>
public sealed class FreeSkinHost : IDisposable
{
    public readonly GameHost game;
    public readonly MemoryKeyValueStore store = new();

    public FreeSkinHost(int steps = 0, int tickets = 0, IAdsClient? ads = null, int freeSkin = 0, params int[] owned)
    {
        store.SetInt(DataController.INDEX_PROGRESS, steps);
        store.SetInt(DataController.INDEX_SKIN_FREE, freeSkin);
        store.SetInt(DataController.TICKET_AMOUNT, tickets);
        foreach (int skin in owned) store.SetInt(DataController.ItemKey(DataController.SKIN_STATE, skin), (int)UISkinState.Purchase);
        game = new GameHost(store, ads: ads);
    }

    /// <summary>Disposes the game's scene, and with it the scene's singletons.</summary>
    public void Dispose() => game.Dispose();

    public FreeSkinProgress bar => game.freeSkinBar;
    public DataController data => DataController.instance!;

    /// <summary>Plays a Hide level from the menu and delivers every box: the end screen opens with a win.</summary>
    public FreeSkinHost Win()
    {
        game.PlayFromMenu(GameMode.Hide);
        game.gc.CountLeftObject(-game.gc.maxObjects);
        game.host.RunUntil("the win screen", () => game.endScreen == true, 60 * 5);
        return this;
    }

    /// <summary>Leaves the end screen for the next level.</summary>
    public FreeSkinHost Next()
    {
        game.uiSystem.Press(ButtonNames.Next);
        Assert.Equal(UIGameState.MainMenu, game.screens.state);
        return this;
    }

    public void Press(string button) => game.uiSystem.Press(button);

    /// <summary>Owned by the shop's record, and saved so.</summary>
    public bool Owns(int skin) =>
        game.screens.GetListIndexPurcharse().Contains(skin) && data.Load_State_Skin(skin) == (int)UISkinState.Purchase;
}
