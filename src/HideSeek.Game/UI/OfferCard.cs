namespace HideSeek.Game.UI;

/// <summary>The offers and the claim that each take the whole screen, in a level or on its end screen.</summary>
public enum OfferCard
{
    /// <summary>"You were found!": the caged human hider may break free.</summary>
    Revive,
    /// <summary>"Time's up!": twenty more seconds for a level short of its quota.</summary>
    SecondChance,
    /// <summary>"Speed up!" at half time.</summary>
    HalfTime,
    /// <summary>"Play on +20 s" on a won level's end screen.</summary>
    ExtraTime,
    /// <summary>"NEW SKIN!" when the free-skin bar fills.</summary>
    FreeSkinClaim,
}
