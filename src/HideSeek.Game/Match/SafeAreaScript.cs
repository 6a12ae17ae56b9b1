using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>The safe area's solid edge: the human seeker running into it is told hiders are safe inside.</summary>
public sealed class SafeAreaScript : Behaviour
{
    /// <summary>The tag of the area's trigger, where hiders count as safe.</summary>
    public const string SafeAreaTag = "SafeArea";

    /// <summary>Shown while the human seeker touches the edge.</summary>
    public GameObject? panel;

    /// <summary>The panel hidden, as every level starts.</summary>
    public void SetupPanel() => panel?.SetActive(false);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision, true);

    protected override void OnCollisionExit(Collision collision) => Touch(collision, false);

    private void Touch(Collision collision, bool touching)
    {
        var gc = GameController.instance!;
        if (!collision.gameObject.CompareTag(Player.PlayerTag) || gc._mode != GameMode.Seek || gc._gameState != GameState.Playing) return;
        panel?.SetActive(touching);
        gc.SafeAreaText(touching);
    }
}
