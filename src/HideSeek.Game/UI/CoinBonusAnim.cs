using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI;

/// <summary>One coin that flies to the gold counter after the wheel bonus, shrinking to nothing as it arrives.</summary>
public sealed class CoinBonusAnim : Behaviour
{
    /// <summary>Flight seconds and start scale drawn for each flight.</summary>
    public const float MinTime = 0.8f, MaxTime = 1.2f, MinScale = 0.6f, MaxScale = 1f;

    /// <summary>The coin is flying.</summary>
    public bool isPlaying;
    /// <summary>The coin's rectangle and where it flies to.</summary>
    public RectTransform? rect, target;
    /// <summary>Flight duration.</summary>
    public float time;
    /// <summary>Remaining flight, from 1 down to 0.</summary>
    public float countTime;
    /// <summary>Start distance to the target.</summary>
    public float distance;
    /// <summary>Start scale.</summary>
    public float localSc;

    /// <summary>Puts the coin at <paramref name="trans"/>, ready to fly.</summary>
    public void SetupCoin(RectTransform trans)
    {
        time = Random.Range(MinTime, MaxTime);
        localSc = Random.Range(MinScale, MaxScale);
        transform.localScale = new Vector3(localSc, localSc, 1f);
        if (rect == null || target == null) return;
        rect.anchoredPosition = trans.anchoredPosition;
        distance = Vector2.Distance(target.anchoredPosition, rect.anchoredPosition);
        countTime = 1f;
    }

    /// <summary>Stops the coin.</summary>
    public void StartAnim() => isPlaying = false;

    /// <summary>Lets the coin fly.</summary>
    public void PlayAnim() => isPlaying = true;

    protected override void Update()
    {
        if (!isPlaying || rect == null || target == null) return;
        float dt = Time.deltaTime;
        var delta = target.anchoredPosition - rect.anchoredPosition;
        float step = distance / time * dt, length = delta.Length();
        rect.anchoredPosition = length <= step ? target.anchoredPosition : rect.anchoredPosition + delta / length * step;
        float scale = countTime * localSc;
        transform.localScale = new Vector3(scale, scale, 1f);
        countTime -= dt / time;
        if (countTime > 0f) return;
        isPlaying = false;
        gameObject.SetActive(false);
    }
}
