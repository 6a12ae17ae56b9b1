using HideSeek.Engine.Core;

namespace HideSeek.Game.Match;

/// <summary>A gold coin on the map: taken once by the human, shown again for the next level.</summary>
public sealed class Gold : Behaviour
{
    /// <summary>Taken this level.</summary>
    public bool isCollected;
    /// <summary>The coin's visible part; the coin's own object when not set.</summary>
    public GameObject? gold;

    /// <summary>Taken: an effect where it lay, the coin hidden.</summary>
    public void Collect()
    {
        isCollected = true;
        var effect = GameController.instance.goldRescueTemplate;
        if (effect != null) Instantiate(effect).transform.position = transform.position;
        (gold ?? gameObject).SetActive(false);
    }

    /// <summary>Back on the map.</summary>
    public void ResetGold()
    {
        isCollected = false;
        (gold ?? gameObject).SetActive(true);
    }
}
