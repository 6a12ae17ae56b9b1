using System.Collections;
using System.Globalization;
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI;

/// <summary>The end screen's gold count-up and the coins that fly to the gold counter; routines its owner runs and stops.</summary>
public sealed class GoldAnimations
{
    /// <summary>Seconds between two steps of the count-up, and between two coins taking their places.</summary>
    public const float CountStep = 0.1f, CoinStep = 0.05f;
    /// <summary>A coin's start offset on each axis is drawn from this range (upper end excluded).</summary>
    public const int MinOffset = 50, MaxOffset = 150;

    /// <summary>The coins and their start places.</summary>
    public readonly List<CoinBonusAnim> listCoins = new();
    public readonly List<RectTransform> listRects = new();

    /// <summary>Counts the two end-screen labels up to <paramref name="multiply"/> times the level's gold.</summary>
    public static IEnumerator CountUp(int multiply, int rescued, int collected, Text? rescuedText, Text? collectedText)
    {
        for (int i = 1; i <= multiply; i++)
        {
            if (rescuedText != null) rescuedText.text = (i * rescued).ToString(CultureInfo.InvariantCulture);
            if (collectedText != null) collectedText.text = (i * collected).ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(CountStep);
        }
    }

    /// <summary>The start place of a coin for two draws: each axis is −b, 0 or +b.</summary>
    public static Vector2 CoinOffset(int b, int c) => new(b * (b % 3 - 1), c * (c % 3 - 1));

    /// <summary>Places each coin in turn, then lets them all fly together.</summary>
    public IEnumerator Coins(GameRandom random)
    {
        for (int i = 0; i < listCoins.Count && i < listRects.Count; i++)
        {
            int b = random.Range(MinOffset, MaxOffset), c = random.Range(MinOffset, MaxOffset);
            listRects[i].anchoredPosition = CoinOffset(b, c);
            var coin = listCoins[i];
            coin.gameObject.SetActive(true);
            coin.isPlaying = false;
            coin.SetupCoin(listRects[i]);
            yield return new WaitForSeconds(CoinStep);
        }
        foreach (var coin in listCoins) coin.isPlaying = true;
    }
}
