using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Characters;
using HideSeek.Game.Options;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI.Settings;

/// <summary>
/// "You are seen" as a symbol and words on the HUD, not only the red mark over the player's head, while a
/// seeker's cone is on the human hider and the player keeps "shapes beside colours" on.
/// </summary>
public sealed class SeenBadge : Behaviour
{
    /// <summary>The badge.</summary>
    public GameObject badge = null!;
    /// <summary>The human's character.</summary>
    public Player human = null!;

    protected override void LateUpdate()
    {
        bool seen = PlayerOptions.Of(scene).colourShapes && human._role == Role.Hide && human._isFree && human._isWarning;
        if (badge.activeSelf != seen) badge.SetActive(seen);
    }

    /// <summary>Builds the badge on the HUD for <paramref name="human"/>.</summary>
    public static SeenBadge Build(UIManager ui, Player human)
    {
        // Over the found-hider markers' row while it shows: any lower and the play's clear band would shrink.
        var plate = UiKit.Plate(ui._gameplayPanel, "SeenBadge", new Vector2(0.5f, 1f), new Vector2(276f, 46f), new Vector2(50f, -146f), UiKit.Rose, 23f);
        plate.raycastTarget = false;
        UiKit.Label(plate.gameObject, "Words", "⚠ You are seen!", 26f, UiKit.Centre, new Vector2(260f, 42f), Vector2.Zero);
        plate.gameObject.AddComponent<Engine.Rendering.LabelShield>();
        var seen = ui.gameObject.AddComponent<SeenBadge>();
        seen.badge = plate.gameObject;
        seen.human = human;
        plate.gameObject.SetActive(false);
        return seen;
    }
}
