namespace HideSeek.Game.UI;

/// <summary>
/// Keeps at most one offer card on screen. The card showing stays until the player answers it; a card that
/// comes due meanwhile waits its turn and opens once the screen is clear, checking then that it still applies
/// (a revive for a human who was freed meanwhile, or a half-time offer in a level that has ended, does not open).
/// </summary>
public sealed class OfferQueue
{
    private readonly List<(OfferCard card, Func<bool> shown)> _cards = new();
    private readonly List<(OfferCard card, Action open)> _waiting = new();

    /// <summary>Tells the queue how to see that <paramref name="card"/> is on screen.</summary>
    public void Register(OfferCard card, Func<bool> shown) => _cards.Add((card, shown));

    /// <summary>The card on screen, or null.</summary>
    public OfferCard? shown
    {
        get
        {
            foreach (var (card, isShown) in _cards)
                if (isShown()) return card;
            return null;
        }
    }

    /// <summary>True while <paramref name="card"/> is on screen or waits its turn.</summary>
    public bool Stands(OfferCard card) => shown == card || IsWaiting(card);

    /// <summary>True while <paramref name="card"/> waits for the screen to clear.</summary>
    public bool IsWaiting(OfferCard card) => _waiting.Exists(w => w.card == card);

    /// <summary><paramref name="card"/> comes due: <paramref name="open"/> runs now when no card shows, else once the screen is clear.</summary>
    public void Due(OfferCard card, Action open)
    {
        var onScreen = shown;
        if (onScreen == null) open();
        else if (onScreen != card && !IsWaiting(card)) _waiting.Add((card, open));
    }

    /// <summary>Every frame: waiting cards get their turn in the order they came due, once no card shows.</summary>
    public void Frame()
    {
        while (_waiting.Count > 0 && shown == null)
        {
            var (_, open) = _waiting[0];
            _waiting.RemoveAt(0);
            open();
        }
    }

    /// <summary>Forgets every waiting card: the level is left.</summary>
    public void Clear() => _waiting.Clear();
}
