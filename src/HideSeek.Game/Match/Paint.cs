/*
 * Turns trigger contacts during play into state on the touching character: staying inside raises
 * its reveal flag, and leaving starts its painting, both behind one shared hider test.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>A paint puddle: a visible hider standing in it is revealed, and leaves painted footprints after.</summary>
public sealed class Paint : Behaviour
{
    /// <summary>The material the footprints take.</summary>
    public Material paintMat = null!;

    protected override void OnTriggerStay(Collider other)
    {
        if (GameController.instance!._gameState != GameState.Playing) return;
        var character = ContactCharacter.Of(other);
        // Tested during contact, not only on entry, so a hider who arrives under its box is
        // revealed once it comes out inside.
        if (character != null && IsVisibleFreeHider(character)) character.IsWarningWhenSaveOrBalloon = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (GameController.instance!._gameState != GameState.Playing) return;
        var character = ContactCharacter.Of(other);
        // The test runs at the exit: leaving under a box brings no paint, and _paint keeps an
        // already painted hider from being painted again.
        if (character != null && IsVisibleFreeHider(character) && !character._paint) character.Painting(paintMat);
    }

    private static bool IsVisibleFreeHider(Player character) =>
        character.GetRole == Role.Hide && character.IsFree && !character.IsHideUnderBox;
}
