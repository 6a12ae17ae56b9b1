namespace HideSeek.Game.Ads;

/// <summary>
/// One rewarded request from the moment it is shown until its caller has its answer. The SDK's thread
/// records what happened; the main thread answers once, whatever order and however often the SDK's
/// notifications came.
/// </summary>
internal sealed class RewardedShow
{
    private readonly Action<ShowResult>? _onRewarded;
    private int _answered;
    private long _creativeId;
    private volatile bool _displayed, _rewarded, _failed, _closed;

    public RewardedShow(Action<ShowResult>? onRewarded) => _onRewarded = onRewarded;

    /// <summary>The ad came on screen.</summary>
    public bool displayed => _displayed;
    /// <summary>The SDK reported the reward.</summary>
    public bool rewarded => _rewarded;
    /// <summary>The SDK closed the ad or failed to display it; the answer is on its way.</summary>
    public bool closed => _closed;
    /// <summary>True once the caller was answered.</summary>
    public bool answered => Volatile.Read(ref _answered) != 0;

    /// <summary>The result so far: a display failure wins, then a reward, else the ad was skipped.</summary>
    public ShowResult result => _failed ? ShowResult.Failed : _rewarded ? ShowResult.Finished : ShowResult.Skipped;

    /// <summary>The ad on screen, once displayed.</summary>
    public long creativeId => Volatile.Read(ref _creativeId);

    public void MarkDisplayed(long creative)
    {
        Volatile.Write(ref _creativeId, creative);
        _displayed = true;
    }

    /// <summary>True when a notification about <paramref name="creative"/> belongs to this show: a show that
    /// is on screen only hears about its own ad, so a straggler from the previous one changes nothing.</summary>
    public bool IsAbout(long creative) => !_displayed || creativeId == creative;

    public void MarkRewarded() => _rewarded = true;
    public void MarkFailed() => _failed = true;

    /// <summary>Marks the show closed; false when it already was (a repeated notification).</summary>
    public bool TryClose()
    {
        lock (this)
        {
            if (_closed) return false;
            _closed = true;
            return true;
        }
    }

    /// <summary>Answers the caller with <paramref name="answer"/>, the first time only.</summary>
    public void Answer(ShowResult answer)
    {
        if (Interlocked.Exchange(ref _answered, 1) != 0) return;
        _onRewarded?.Invoke(answer);
    }
}
