using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Characters;
using HideSeek.Game.Options;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI.Settings;

/// <summary>
/// Captions for the cues a player must hear to know what happened: a seeker waking, a capture, a rescue and
/// the last ten seconds. Each shows for a few seconds in a strip above the controls, newest at the bottom,
/// when the player has switched captions on.
/// </summary>
public sealed class Captions : Behaviour
{
    /// <summary>Seconds a caption stays, and how many show at once.</summary>
    public const float ShowSeconds = 3f;
    public const int Lines = 2;
    /// <summary>The second of the level clock from which the last seconds are told.</summary>
    public const int LastSeconds = 10;

    /// <summary>The strip and its label.</summary>
    public GameObject strip = null!;
    public Text label = null!;
    /// <summary>The screens, for the level clock.</summary>
    public UIManager ui = null!;

    private readonly List<(string words, float shownAt)> _lines = new();
    private bool _lastSecondsTold;

    /// <summary>The captions on screen now, oldest first.</summary>
    public IEnumerable<string> shown => _lines.Select(l => l.words);

    /// <summary>Says <paramref name="words"/>, when captions are on.</summary>
    public void Say(string words)
    {
        if (!PlayerOptions.Of(scene).captions) return;
        if (_lines.Count == Lines) _lines.RemoveAt(0);
        _lines.Add((words, Time.unscaledTime));
        Show();
    }

    /// <summary>Listens to the characters for captures and rescues.</summary>
    public void Follow(IEnumerable<Player> players)
    {
        foreach (var p in players)
        {
            var player = p;
            player.caught += () => Say(player is MainPlayer ? "◉ You were caught!" : $"◉ {player.NamePlayer} was caught");
            player.freed += () => Say(player is MainPlayer ? "★ You were freed!" : $"★ {player.NamePlayer} was freed");
        }
    }

    protected override void Update()
    {
        LastSecondsCue();
        if (_lines.Count == 0) return;
        bool expired = false;
        while (_lines.Count > 0 && Time.unscaledTime - _lines[0].shownAt > ShowSeconds)
        {
            _lines.RemoveAt(0);
            expired = true;
        }
        if (expired) Show();
    }

    // The clock's last ten seconds tick with a sound; the caption comes once a level.
    private void LastSecondsCue()
    {
        if (ui.state != UIGameState.PlayGame)
        {
            _lastSecondsTold = false;
            return;
        }
        int left = ui._minute * 60 + ui._second;
        if (left > LastSeconds) _lastSecondsTold = false;
        else if (!_lastSecondsTold && left > 0)
        {
            _lastSecondsTold = true;
            Say($"◷ {LastSeconds} seconds left!");
        }
    }

    private void Show()
    {
        strip.SetActive(_lines.Count > 0);
        label.text = string.Join("\n", _lines.Select(l => l.words));
    }

    /// <summary>Builds the strip on a canvas of its own, above the level and under the settings.</summary>
    public static Captions Build(GameObject root, UIManager ui)
    {
        var canvasObject = root.scene.CreateGameObject("CaptionsCanvas", root.transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.sortOrder = SettingsScreen.CanvasOrder - 1;
        canvas.matchWidthOrHeight = 1f;
        var plate = UiKit.Plate(canvasObject, "CaptionStrip", new Vector2(0.5f, 0f), new Vector2(470f, 84f), new Vector2(0f, 330f), new Color(0f, 0f, 0f, 0.78f), 16f);
        plate.raycastTarget = false;
        var captions = root.AddComponent<Captions>();
        captions.ui = ui;
        captions.strip = plate.gameObject;
        captions.label = UiKit.Label(plate.gameObject, "Caption", "", 24f, UiKit.Centre, new Vector2(450f, 78f), Vector2.Zero);
        captions.label.color = UiKit.Sun;
        plate.gameObject.SetActive(false);
        return captions;
    }
}
