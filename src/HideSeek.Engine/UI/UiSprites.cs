namespace HideSeek.Engine.UI;

/// <summary>
/// The procedural sprites the desktop knows how to draw, by name. An image with no sprite is a plain
/// rectangle; every other name must be one of these.
/// </summary>
public static class UiSprites
{
    /// <summary>A plain rectangle.</summary>
    public const string Rect = "";
    /// <summary>A rectangle with rounded corners (buttons, panels).</summary>
    public const string Rounded = "rounded";
    /// <summary>A filled circle (or ellipse in a non-square box).</summary>
    public const string Circle = "circle";
    /// <summary>A circle outline.</summary>
    public const string Ring = "ring";
    /// <summary>A gold coin.</summary>
    public const string Coin = "coin";
    /// <summary>A ticket with notched sides.</summary>
    public const string Ticket = "ticket";
    /// <summary>A five-pointed star.</summary>
    public const string Star = "star";
    /// <summary>A padlock.</summary>
    public const string Lock = "lock";
    /// <summary>An arrow pointing up.</summary>
    public const string ArrowUp = "arrow";
    /// <summary>An arrow pointing left (back buttons).</summary>
    public const string ArrowLeft = "arrow_left";
    /// <summary>An arrow pointing right.</summary>
    public const string ArrowRight = "arrow_right";
    /// <summary>A tick mark.</summary>
    public const string Check = "check";
    /// <summary>A cross (close buttons).</summary>
    public const string Cross = "cross";
    /// <summary>A heart.</summary>
    public const string Heart = "heart";
    /// <summary>A play triangle (rewarded-ad offers).</summary>
    public const string Play = "play";
    /// <summary>A loudspeaker with waves.</summary>
    public const string SoundOn = "sound_on";
    /// <summary>A loudspeaker struck through.</summary>
    public const string SoundOff = "sound_off";
    /// <summary>A house.</summary>
    public const string Home = "home";
    /// <summary>An eye (x-ray, true view).</summary>
    public const string Eye = "eye";
    /// <summary>A lightning bolt (speed).</summary>
    public const string Bolt = "bolt";
    /// <summary>A clock face (bonus time).</summary>
    public const string Clock = "clock";
    /// <summary>A closed box (hide button).</summary>
    public const string Box = "box";
    /// <summary>A gift box (rewards).</summary>
    public const string Gift = "gift";
    /// <summary>A shopping cart.</summary>
    public const string Cart = "cart";
    /// <summary>A person's head and shoulders (hider markers).</summary>
    public const string Person = "person";
    /// <summary>A cog wheel.</summary>
    public const string Gear = "gear";
    /// <summary>A hand pointing up (drag hints and tutorials).</summary>
    public const string Hand = "hand";
    /// <summary>A soft circular glow.</summary>
    public const string Glow = "glow";

    private static readonly HashSet<string> Known = new(StringComparer.Ordinal)
    {
        Rect, Rounded, Circle, Ring, Coin, Ticket, Star, Lock, ArrowUp, ArrowLeft, ArrowRight, Check, Cross, Heart,
        Play, SoundOn, SoundOff, Home, Eye, Bolt, Clock, Box, Gift, Cart, Person, Gear, Hand, Glow,
    };

    /// <summary>Every sprite name, the plain rectangle included.</summary>
    public static IReadOnlyCollection<string> all => Known;

    /// <summary>True when <paramref name="name"/> names a sprite.</summary>
    public static bool IsKnown(string name) => Known.Contains(name);
}
