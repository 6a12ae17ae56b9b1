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

    /// <summary>The current path's markers; none on a map without paths.</summary>
    public List<GameObject> GetListPaths() => listOrangePaths.Count > 0 ? listOrangePaths[indexPath].listPaths : new();

    /// <summary>The current path's way points; none on a map without paths (an Orange there has nowhere to run, but must not crash).</summary>
    public List<Transform> GetListOrangePos() => listOrangePaths.Count > 0 ? listOrangePaths[indexPath].listOrangePos : new();
}
