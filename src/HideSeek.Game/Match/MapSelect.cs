using HideSeek.Engine.Core;

namespace HideSeek.Game.Match;

/// <summary>A map-select button: picks the level its index names.</summary>
public sealed class MapSelect : Behaviour
{
    /// <summary>The level this button starts.</summary>
    public int index;

    /// <summary>The button was pressed.</summary>
    public void ChooseMap() => GameController.instance.level = index;
}
