using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;

namespace HideSeek.Game.Match.Collectibles;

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

    /// <summary>Taken: a short sparkle of <paramref name="sparkles"/> stays where the coin was, the coin goes.</summary>
    public void Collect(GoldRescuePool sparkles)
    {
        isCollected = true;
        sparkles.Spawn(scene, transform.position);
        gold.SetActive(false);
    }
}
