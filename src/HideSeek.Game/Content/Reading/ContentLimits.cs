namespace HideSeek.Game.Content.Reading;

/// <summary>
/// The upper bounds of content, in one table. Each sits far above what the shipped content uses (the
/// figure after "shipped") and well below where a level, a frame or the check itself would slow to a
/// crawl or run out of memory. The rules of each file state them in their messages ("at most 200
/// allowed"), and the game's start-up and validate-content run the same rules. The sound recipes'
/// bounds live with their reader in the engine (SoundRecipeParser).
/// </summary>
public static class ContentLimits
{
    // Reading.

    /// <summary>Bytes of one content file, refused before it is parsed (shipped: 21 KB, characters/models.json).</summary>
    public const int MaxFileBytes = 1 << 20;
    /// <summary>Entries of any list in a content file, refused before the entries are read (shipped: 75 map objects).</summary>
    public const int MaxListEntries = 1000;
    /// <summary>Letters of a problem's file or rule as listed; a wild value quoted in a rule is cut to fit.</summary>
    public const int MaxProblemLength = 300;
    /// <summary>Letters of a map template's name, which names its file (shipped: 2), and of a physics layer's name (shipped: 13).</summary>
    public const int MaxNameLength = 64;
    /// <summary>Levels of JSON nesting (shipped: 6); a deeper file is refused as it is parsed.</summary>
    public const int MaxDepth = 64;
    /// <summary>Problems listed for one file; the rest are counted in one line, so a wild file cannot flood the output.</summary>
    public const int MaxProblemsPerFile = 50;

    /// <summary>Sound recipes in content/sounds (shipped: 29); each is rendered at start-up.</summary>
    public const int MaxSoundRecipes = 200;
    /// <summary>Seconds of all clips together (shipped: 57.5); each is rendered and held from start-up.</summary>
    public const float MaxSoundSeconds = 600f;
    /// <summary>Seconds of voices all clips render together (shipped: 149); the start-up's synthesis work.</summary>
    public const float MaxSoundVoiceSeconds = 3000f;

    // Maps.

    /// <summary>Maps (shipped: 6); each is built and walked by the check at start-up.</summary>
    public const int MaxMaps = 50;
    /// <summary>Objects in one map file (shipped: 75); each is built into scene objects every level.</summary>
    public const int MaxMapObjects = 500;
    /// <summary>Collectibles scattered on one map, all entries together (shipped: 40); each is a physics body with a carry logic.</summary>
    public const int MaxCollectibles = 200;
    /// <summary>Balloons on one map, all entries together (shipped: 6).</summary>
    public const int MaxBalloons = 50;
    /// <summary>Delivery slots of a base (shipped: 16); they are laid out around the pad.</summary>
    public const int MaxBaseSlots = 100;
    /// <summary>Way points of one orange path (shipped: 24).</summary>
    public const int MaxWayPoints = 64;
    /// <summary>The longest floor edge, metres (shipped: 54.6); the navigation grid and the scatter check grow with its square.</summary>
    public const float MaxFloor = 200f;
    /// <summary>How far a map's bounds may lie from its spawn parents, metres (shipped: 22.4); they must also lie on the floor.</summary>
    public const float MaxMapBound = 500f;
    /// <summary>Height of a map object's box, metres (shipped: 3.5); a footprint edge is at most <see cref="MaxFloor"/>.</summary>
    public const float MaxObjectHeight = 20f;
    /// <summary>How far past the floor's edge a camera may hang, metres (shipped: 18.1, map 01's menu camera).</summary>
    public const float CameraMargin = 60f;
    /// <summary>A camera's height above the floor, metres (shipped: 30).</summary>
    public const float MaxCameraHeight = 100f;
    /// <summary>A turn in degrees, either way (shipped: 180).</summary>
    public const float MaxTurn = 360f;
    /// <summary>A camera's downward tilt in degrees, from level to straight down (shipped: 45).</summary>
    public const float MaxCameraTilt = 90f;
    /// <summary>Height a carry stack gains per collectible, metres (shipped: 0.6).</summary>
    public const float MaxCarryOffset = 5f;

    // Characters.

    /// <summary>A walking speed, metres per second (shipped: 5).</summary>
    public const float MaxSpeed = 50f;
    /// <summary>Seconds of the orange seeker's warning (shipped: 5); a level lasts 60.</summary>
    public const float MaxWarningSeconds = 60f;
    /// <summary>Skins, boxes, shop items and free skins in each list (shipped: 20 skins); the shop lays out a button each.</summary>
    public const int MaxItems = 100;
    /// <summary>Parts of one character or box model (shipped: 4).</summary>
    public const int MaxModelParts = 32;
    /// <summary>Size, offset or scale of a model or its parts, metres (shipped: 2.2); a character stands about 1.5 tall.</summary>
    public const float MaxModelSize = 5f;
    /// <summary>Bot names (shipped: 15).</summary>
    public const int MaxBotNames = 1000;
    /// <summary>Letters of one bot name, shown over the bot's head (shipped: 6).</summary>
    public const int MaxBotNameLength = 24;

    // Skills, shop and screens.

    /// <summary>Seconds a skill lasts (shipped: 15); a level lasts 60.</summary>
    public const int MaxSkillSeconds = 300;
    /// <summary>Entries of the skill icon and burst tables (shipped: 10).</summary>
    public const int MaxLooks = 100;
    /// <summary>Seconds of the drain pad's attack clip (shipped: 1.2).</summary>
    public const float MaxAttackSeconds = 10f;
    /// <summary>A shop price in gold or tickets (shipped: 2,500).</summary>
    public const int MaxPrice = 1_000_000;
    /// <summary>Tutorial pages (shipped: 12).</summary>
    public const int MaxTutorialPages = 100;
    /// <summary>Shapes in one tutorial picture (shipped: 19).</summary>
    public const int MaxShapesPerPage = 100;
    /// <summary>Letters of one text shape in a tutorial picture (shipped: 5).</summary>
    public const int MaxShapeText = 40;
    /// <summary>Degrees a second the wheel's pointer swings (shipped: 160).</summary>
    public const float MaxWheelSpeed = 2000f;
    /// <summary>Seconds between two half-time ticks (shipped: 0.5).</summary>
    public const float MaxHalfTimeTick = 5f;
    /// <summary>Seconds the loading bar takes to fill (shipped: 0.2).</summary>
    public const float MaxLoadSeconds = 30f;

    // View cones.

    /// <summary>Rays per degree of a cone or the light (shipped: 1); every character casts them every frame.</summary>
    public const float MaxRaysPerDegree = 4f;
    /// <summary>Bisection steps placing a wall edge (shipped: 4); each costs a ray per edge per frame.</summary>
    public const int MaxEdgeIterations = 16;
    /// <summary>A cone or light distance, metres (shipped: 7, the light's radius); as far as a floor edge.</summary>
    public const float MaxVisionDistance = MaxFloor;
    /// <summary>Height of a drawn cone above the floor, metres (shipped: 0.06).</summary>
    public const float MaxLift = 5f;
    /// <summary>Side of the dim square around the light (shipped: 120).</summary>
    public const float MaxShadowSize = 1000f;
}
