using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>Who takes part for <see cref="GameController"/>: the roster in the menu and in a level, the bots' names, skins and boxes.</summary>
public sealed class LevelRoster
{
    /// <summary>Characters present on a map before the level starts (of the eight listed).</summary>
    public const int MenuCharacters = 6;
    /// <summary>The name the human hider is shown with.</summary>
    public const string HumanName = "Player";

    /// <summary>The bots' names, one a line, shuffled at each level's start.</summary>
    public List<string> listName = new();

    private readonly GameController _gc;

    /// <summary>The roster of <paramref name="gc"/>.</summary>
    public LevelRoster(GameController gc) => _gc = gc;

    /// <summary>All eight characters listed; six shown in the menu.</summary>
    public void SetupPlayerWhenCreateMap()
    {
        var gc = _gc;
        gc._listPlayers.Clear();
        foreach (var player in gc._listMaxPlayers)
        {
            player.RestartPlayer();
            player.gameObject.SetActive(false);
        }
        for (int slot = 0; slot < gc._listMaxPlayers.Count; slot++)
        {
            gc._listPlayers.Add(gc._listMaxPlayers[slot]);
            if (slot < MenuCharacters) gc._listMaxPlayers[slot].gameObject.SetActive(true);
        }
    }

    /// <summary>The level's characters: slots 0 to numberOfSeekers + 5.</summary>
    public void SetupPlayers()
    {
        var gc = _gc;
        gc._listPlayers.Clear();
        foreach (var player in gc._listMaxPlayers)
        {
            player.StopGame();
            player.RestartPlayer();
            player.gameObject.SetActive(false);
        }
        for (int slot = 0; slot < gc.numberOfSeekers + GameController.HidersPerLevel && slot < gc._listMaxPlayers.Count; slot++)
        {
            gc._listMaxPlayers[slot].gameObject.SetActive(true);
            gc._listPlayers.Add(gc._listMaxPlayers[slot]);
        }
    }

    /// <summary>Shuffles the names and hands them out by slot; seekers get none, the human hider is "Player".</summary>
    public void RandomBotName()
    {
        var gc = _gc;
        listName = gc.Random.Shuffle(listName);
        for (int slot = 0; slot < gc._listPlayers.Count; slot++)
        {
            var player = gc._listPlayers[slot];
            player.textHolder?.SetActive(true);
            if (player.GetRole == Role.Seek) player.NamePlayer = "";
            else if (slot == 0) player.NamePlayer = HumanName;
            else player.NamePlayer = listName[slot].Trim();
        }
    }

    /// <summary>A skin a bot may wear.</summary>
    public int RandomBotSkin() => _gc.skinIndexs[_gc.Random.Range(0, _gc.skinIndexs.Length)];

    /// <summary>A box a bot or seeker may carry.</summary>
    public int RandomBotBox() => _gc.boxIndexs[_gc.Random.Range(0, _gc.boxIndexs.Length)];

    /// <summary>The names text split at line feeds, blank lines left out: a trailing line feed must not name a bot "".</summary>
    public static List<string> BotNames(string text) => text.Split('\n').Where(line => line.Trim().Length > 0).ToList();
}
