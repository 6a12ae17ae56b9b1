using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>The orange seeker's path for <see cref="GameController"/>: shown or hidden with its sleep, moved on to the next path.</summary>
public sealed class OrangePathSwitch
{
    /// <summary>Slots an orange seeker can stand in (seekers are never further down the roster).</summary>
    public const int SeekerSlots = 3;

    /// <summary>Markers of the orange seeker's current path.</summary>
    public List<GameObject> _listOrangePaths { get; private set; } = new();
    /// <summary>Way points of the orange seeker's current path.</summary>
    public List<Transform> _listOrangePositions { get; private set; } = new();

    private readonly GameController _gc;

    /// <summary>The orange path of <paramref name="gc"/>.</summary>
    public OrangePathSwitch(GameController gc) => _gc = gc;

    /// <summary>Shows the path and wakes the orange seekers (<paramref name="isAwake"/>), or hides it and lets them sleep.</summary>
    public void OrangePath(bool isAwake)
    {
        var gc = _gc;
        foreach (var marker in _listOrangePaths) marker.SetActive(isAwake);
        for (int slot = 0; slot < SeekerSlots && slot < gc._listPlayers.Count; slot++)
            if (gc._listPlayers[slot].Type_Player == TypePlayer.Orange) gc._listPlayers[slot].SleepZ(!isAwake);
        if (gc._mode == GameMode.Hide) gc.warningOrange?.ActiveWarning(isAwake);
    }

    /// <summary>The level's path is <paramref name="path"/>'s, or none.</summary>
    public void Take(OrangePath? path)
    {
        _listOrangePositions = path != null ? new List<Transform>(path.listOrangePos) : new List<Transform>();
        _listOrangePaths = path != null ? new List<GameObject>(path.listPaths) : new List<GameObject>();
    }

    /// <summary>The map's next path becomes the current one; returns a copy of its way points to walk.</summary>
    public List<Transform> ChangeOrangePath()
    {
        var gc = _gc;
        var paths = gc.curMap!.orangePathController;
        paths.NextPath();
        _listOrangePositions = new List<Transform>(paths.GetListOrangePos());
        _listOrangePaths = new List<GameObject>(paths.GetListPaths());
        return new List<Transform>(_listOrangePositions);
    }
}
