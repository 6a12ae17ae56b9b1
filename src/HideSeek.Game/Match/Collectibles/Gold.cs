using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;

namespace HideSeek.Game.Match;

/// <summary>A gold coin on the map; the human takes it by touching its <see cref="GoldChild"/>.</summary>
public sealed class Gold : Behaviour
{
    /// <summary>The coin's animation state machine (its spin).</summary>
    public Animator? anim;
    /// <summary>Taken this level.</summary>
    public bool isCollected;
    /// <summary>The coin's visible part.</summary>
    public GameObject gold = null!;

    /// <summary>Back on the map, untaken.</summary>
    public void ResetGold()
    {
        isCollected = false;
        gold.SetActive(true);
    }

    /// <summary>Taken: a short sparkle stays where the coin was, the coin goes.</summary>
    public void Collect()
    {
        isCollected = true;
        var template = GameController.instance!.goldRescueTemplate;
        if (template != null) GameController.instance.goldRescues.Spawn(scene, template, transform.position);
        gold.SetActive(false);
    }
}
