using HideSeek.Engine.Core;

namespace HideSeek.Game.Match.Menu;

/// <summary>A map-select button: the coming level is played on the map its index names.</summary>
public sealed class MapSelect : Behaviour
{
    /// <summary>The map this button picks.</summary>
    public int index;

    /// <summary>The button was pressed.</summary>
    public void ChooseMap() => GameController.instance!.ChooseMap(index);
}
