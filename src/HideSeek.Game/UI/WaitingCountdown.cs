namespace HideSeek.Game.UI;

/// <summary>The five-second countdown before play: which digit to show, and when it is over.</summary>
public sealed class WaitingCountdown
{
    /// <summary>Seconds the countdown lasts.</summary>
    public const float Seconds = 5f;

    /// <summary>The countdown is running.</summary>
    public bool countDownWaiting;
    /// <summary>Seconds left.</summary>
    public float timeWaiting;

    /// <summary>Starts from five.</summary>
    public void Begin()
    {
        timeWaiting = Seconds;
        countDownWaiting = true;
    }

    /// <summary>Counts <paramref name="dt"/> down; the digit index to show, or -1 when the countdown just ended.</summary>
    public int Advance(float dt)
    {
        timeWaiting -= dt;
        if (timeWaiting >= 0f) return (int)MathF.Floor(timeWaiting);
        countDownWaiting = false;
        return -1;
    }
}
