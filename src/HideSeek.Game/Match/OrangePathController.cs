using HideSeek.Engine.Core;

namespace HideSeek.Game.Match;

/// <summary>The orange seeker's paths on a map and which one it walks now.</summary>
public sealed class OrangePathController : Behaviour
{
    /// <summary>The current path.</summary>
    public int indexPath;
    /// <summary>The map's paths.</summary>
    public List<OrangePath> listOrangePaths = new();

    /// <summary>Back to the first path.</summary>
    public void ResetPath() => indexPath = 0;

    /// <summary>On to the next path, after the last back to the first.</summary>
    public void NextPath()
    {
        indexPath++;
        if (indexPath >= listOrangePaths.Count) indexPath = 0;
    }

    /// <summary>The current path's markers.</summary>
    public List<GameObject> GetListPaths() => listOrangePaths[indexPath].listPaths;

    /// <summary>The current path's way points.</summary>
    public List<Transform> GetListOrangePos() => listOrangePaths[indexPath].listOrangePos;
}
