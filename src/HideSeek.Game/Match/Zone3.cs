using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>The arrival zone around a teleport: walking out of it rearms that teleport.</summary>
public sealed class Zone3 : Behaviour
{
    /// <summary>The teleport this zone surrounds.</summary>
    public Teleport teleport = null!;

    protected override void OnTriggerExit(Collider other)
    {
        if (GameController.instance!._gameState == GameState.Playing) teleport.canActive = true;
    }
}
