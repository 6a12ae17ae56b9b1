using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>The current map as a character sees it: what its collectibles are, how they stack, whether it is dark, where its base is.</summary>
public interface ICharacterMap
{
    /// <summary>The map's kind of collectible.</summary>
    TypeObject typeObj { get; }
    /// <summary>Height added to a hider's carry anchor per carried collectible.</summary>
    float offSet { get; }
    /// <summary>A dark map: the main light goes off and the map's own lights come on.</summary>
    bool isLightOff { get; }
    /// <summary>The base where collectibles are delivered.</summary>
    GameObject basePosition { get; }
}
