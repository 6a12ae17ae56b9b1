using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match.Collectibles;

/// <summary>The height each kind of collectible lies at on the floor and on the base.</summary>
public static class CollectibleHeights
{
    /// <summary>Height of anything that is not one of the four kinds.</summary>
    public const float Other = 1f;

    private static readonly Dictionary<TypeObject, float> Heights = new()
    {
        [TypeObject.Cube] = 1.2f,
        [TypeObject.Food] = 1f,
        [TypeObject.Light] = 0.75f,
        [TypeObject.Battery] = 0.75f,
    };

    /// <summary>Spawn and drop height of <paramref name="kind"/>.</summary>
    public static float Of(TypeObject kind) => Heights.TryGetValue(kind, out var height) ? height : Other;
}
