using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Game.App;

/// <summary>Presses buttons by name in turn, one a second, from launch (the executable's
/// --press, to look at a screen that takes a few presses to reach). An advert in the way is closed first, as a
/// player would; a button not on screen yet is waited for.</summary>
public sealed class ButtonPresses : Behaviour
{
    /// <summary>Seconds between presses, and before the first (the launch advert has shown by then).</summary>
    public const float Interval = 1f, FirstDelay = 4f;

    /// <summary>The names still to press (one queue across scene loads).</summary>
    public Queue<string> names = new();
    private float _wait = FirstDelay;

    /// <summary>Adds the presses to every scene as it loads: an advert at launch shows over the loading scene.</summary>
    public static void WhenLoaded(Scene scene, IReadOnlyList<string> names)
    {
        var queue = new Queue<string>(names);
        scene.sceneLoaded += (_, _) => scene.CreateGameObject("ButtonPresses").AddComponent<ButtonPresses>().names = queue;
    }

    protected override void Update()
    {
        _wait -= Time.unscaledDeltaTime;
        if (_wait > 0f) return;
        _wait = Interval;
        var ui = UiSystem.Of(scene);
        if (ui.FindButton(Platform.Ads.AdPresenter.CloseButton) is { } close) close.Click();
        else if (!names.TryPeek(out var name)) Destroy(gameObject);
        else if (ui.FindButton(name) is { } button)
        {
            button.Click();
            names.Dequeue();
        }
    }
}
