using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match.Menu;

/// <summary>A control that writes its value into the controller's boss colour, as the scene's content wires it.</summary>
public sealed class SelectNumberOfSeeker : Behaviour
{
    /// <summary>The value written.</summary>
    public int numberOfSeekers;

    /// <summary>The control was used.</summary>
    public void ChooseNumberOfSeekers() => GameController.instance!._typeBossPerMap = (TypeBossPerMap)numberOfSeekers;
}
