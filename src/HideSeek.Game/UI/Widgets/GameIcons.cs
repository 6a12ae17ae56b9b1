namespace HideSeek.Game.UI.Widgets;

/// <summary>
/// The game's icon set: sprite names its images use besides the engine's plain shapes. The game registers
/// them in each scene's sprite set (<see cref="Register"/>); the desktop paints each one.
/// </summary>
public static class GameIcons
{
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
    /// <summary>A ghost (going unseen).</summary>
    public const string Ghost = "ghost";
    /// <summary>A brick wall with a dashed figure stepping through it.</summary>
    public const string WallWalk = "wall_walk";
    /// <summary>A brick wall broken open by an arrow (the seeker's way through walls).</summary>
    public const string WallBreak = "wall_break";
    /// <summary>Two chevrons pointing right (fast forward: the seeker's speed).</summary>
    public const string Dash = "dash";

    /// <summary>Every icon of the set.</summary>
    public static IReadOnlyList<string> all { get; } =
    [
        Coin, Ticket, Star, Lock, ArrowUp, ArrowLeft, ArrowRight, Check, Cross, Heart, Play, SoundOn, SoundOff,
        Home, Eye, Bolt, Clock, Box, Gift, Cart, Person, Gear, Hand, Ghost, WallWalk, WallBreak, Dash,
    ];

    /// <summary>Makes the icons usable by the images of <paramref name="scene"/>.</summary>
    public static void Register(Engine.Core.Scene scene) => Engine.UI.UiSystem.Of(scene).sprites.Register(all);
}
