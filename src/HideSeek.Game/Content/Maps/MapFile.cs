using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Content.Maps;

/// <summary>
/// One authored map (content/maps/NN.json): its look, its collectible kind, whether it is dark, the floor
/// it stands on and the objects on it, each listed by kind. Coordinates are local to the map's root, with
/// x to the right, z away from the camera and y up; the floor is centred on the root.
/// </summary>
public sealed class MapFile
{
    /// <summary>The map's colours.</summary>
    public required MapTheme theme { get; init; }
    /// <summary>The kind of collectible hiders carry on this map.</summary>
    public required TypeObject typeObj { get; init; }
    /// <summary>Height added to a carry anchor per carried collectible.</summary>
    public required float offSet { get; init; }
    /// <summary>A dark map: the main light goes off and the map's own lights come on.</summary>
    public required bool isLightOff { get; init; }
    /// <summary>Floor width (x) and depth (z); the outer walls are listed as objects.</summary>
    public required float[] floor { get; init; }
    /// <summary>Everything on the map, in build order.</summary>
    public required IReadOnlyList<MapItem> objects { get; init; }
}
