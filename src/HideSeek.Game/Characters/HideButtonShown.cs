using HideSeek.Engine.Core;
using HideSeek.Game.Match;

namespace HideSeek.Game.Characters;

/// <summary>Shows the hide button only while the human character hides in a level.</summary>
public sealed class HideButtonShown : Behaviour
{
    private MainPlayer? _human;
    private GameObject? _button;

    /// <summary>Follows <paramref name="human"/>'s role for <paramref name="button"/>.</summary>
    public void Watch(MainPlayer human, GameObject button)
    {
        _human = human;
        _button = button;
    }

    protected override void Update()
    {
        if (_human == null || _button == null) return;
        var state = GameController.instance._gameState;
        bool shown = _human._role == Role.Hide && state is GameState.BeginGame or GameState.Playing;
        if (_button.activeSelf != shown) _button.SetActive(shown);
    }
}
