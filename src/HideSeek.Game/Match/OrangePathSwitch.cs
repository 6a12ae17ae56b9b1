using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>The orange seeker's path for <see cref="GameController"/>: shown or hidden with its sleep, moved on to the next path.</summary>
public sealed class OrangePathSwitch
{
    /// <summary>Slots an orange seeker can stand in (seekers are never further down the roster).</summary>
    public const int SeekerSlots = 3;

    private readonly GameController _gc;

    /// <summary>The orange path of <paramref name="gc"/>.</summary>
    public OrangePathSwitch(GameController gc) => _gc = gc;

    /// <summary>Shows the path and wakes the orange seekers (<paramref name="isAwake"/>), or hides it and lets them sleep.</summary>
    public void OrangePath(bool isAwake)
    {
        var gc = _gc;
        foreach (var marker in gc._listOrangePaths) marker.SetActive(isAwake);
        for (int slot = 0; slot < SeekerSlots && slot < gc._listPlayers.Count; slot++)
            if (gc._listPlayers[slot].Type_Player == TypePlayer.Orange) gc._listPlayers[slot].SleepZ(!isAwake);
        if (gc._mode == GameMode.Hide) gc.warningOrange?.ActiveWarning(isAwake);
    }

    /// <summary>The map's next path becomes the current one; returns a copy of its way points to walk.</summary>
    public List<Transform> ChangeOrangePath()
    {
        var gc = _gc;
        var paths = gc.curMap!.orangePathController;
        paths.NextPath();
        gc._listOrangePositions = new List<Transform>(paths.GetListOrangePos());
        gc._listOrangePaths = new List<GameObject>(paths.GetListPaths());
        return new List<Transform>(gc._listOrangePositions);
    }
}
