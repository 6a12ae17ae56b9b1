using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI.Shop;

/// <summary>A skin model shown in the shop.</summary>
public sealed class ShopSkin : Behaviour
{
    /// <summary>The model's state machine.</summary>
    public Animator? anim;

    /// <summary>Plays the show dance, which keeps its face to the viewer.</summary>
    public void DanceAnim() => anim?.SetInteger(Player.StateParameter, (int)AnimationIndex.Show);
}
