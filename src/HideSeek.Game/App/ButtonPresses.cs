using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.UI;

namespace HideSeek.Game.App;

/// <summary>Presses buttons by name in turn, one a second, from launch (the executable's
/// --press, to look at a screen that takes a few presses to reach). An advert in the way is closed first, as a
/// player would; a button not on screen yet is waited for. Once the game's screens are built (every one of
/// its buttons then exists, shown or not), a name that no button has is told with the nearest names and
/// dropped, so a typo is not waited for forever.</summary>
public sealed class ButtonPresses : Behaviour
{
    /// <summary>Seconds between presses, and before the first (the launch advert has shown by then).</summary>
    public const float Interval = 1f, FirstDelay = 4f;

    /// <summary>The names still to press (one queue across scene loads).</summary>
    public Queue<string> names = new();
    /// <summary>Told, in one sentence, of each name that no button of the game has.</summary>
    public Action<string>? unknown;
    private float _wait = FirstDelay;
    private bool _checked;

    /// <summary>Adds the presses to every scene as it loads: an advert at launch shows over the loading scene.</summary>
    public static void WhenLoaded(Scene scene, IReadOnlyList<string> names, Action<string>? unknown = null)
    {
        var queue = new Queue<string>(names);
        scene.sceneLoaded += (_, _) =>
        {
            var presses = scene.CreateGameObject("ButtonPresses").AddComponent<ButtonPresses>();
            presses.names = queue;
            presses.unknown = unknown;
        };
    }

    protected override void Update()
    {
        _wait -= Time.unscaledDeltaTime;
        if (_wait > 0f) return;
        _wait = Interval;
        if (!_checked && UIManager.instance != null) DropUnknownNames();
        var ui = UiSystem.Of(scene);
        if (ui.FindButton(Platform.Ads.AdPresenter.CloseButton) is { } close) close.Click();
        else if (!names.TryPeek(out var name)) Destroy(gameObject);
        else if (ui.FindButton(name) is { } button)
        {
            button.Click();
            names.Dequeue();
        }
    }

    private void DropUnknownNames()
    {
        _checked = true;
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var go in scene.allObjects)
            if (!go.isDestroyed && go.GetComponent<Button>() != null) known.Add(go.name);
        var kept = names.Where(known.Contains).ToList();
        foreach (string name in names.Where(n => !known.Contains(n)).Distinct())
        {
            var nearest = NearestNames.Of(name, known);
            unknown?.Invoke(nearest.Count > 0
                ? $"--press: no button is named '{name}'; did you mean {NearestNames.Either(nearest)}?"
                : $"--press: no button is named '{name}'; the nearest names are {NearestNames.Either(NearestNames.Of(name, known, onlyNear: false))}");
        }
        names.Clear();
        foreach (string name in kept) names.Enqueue(name);
    }
}
