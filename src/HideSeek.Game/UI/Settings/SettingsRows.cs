using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.UI.Widgets;

namespace HideSeek.Game.UI.Settings;

/// <summary>The settings screen's rows: a name with − and + beside its value, or one wide switch.</summary>
internal static class SettingsRows
{
    public const float Width = 440f, Height = 50f, Step = 58f;

    /// <summary>"Music   80 %   − +": returns the value's label.</summary>
    public static Text Stepper(GameObject card, string title, float y, string down, string up, Action lower, Action raise)
    {
        UiKit.Label(card, title + "Name", title, 24f, UiKit.Centre, new Vector2(190f, Height), new Vector2(-Width * 0.5f + 95f, y), TextAnchor.MiddleLeft);
        var value = UiKit.Label(card, title + "Value", "", 24f, UiKit.Centre, new Vector2(120f, Height), new Vector2(40f, y));
        UiKit.Button(card, down, "−", UiKit.Centre, new Vector2(56f, Height), new Vector2(Width * 0.5f - 94f, y), UiKit.Sky, lower, null, UiKit.Ink, 30f);
        UiKit.Button(card, up, "+", UiKit.Centre, new Vector2(56f, Height), new Vector2(Width * 0.5f - 30f, y), UiKit.Sky, raise, null, UiKit.Ink, 30f);
        return value;
    }

    /// <summary>A switch as wide as a row; returns its caption, which shows the state.</summary>
    public static Text Switch(GameObject card, string name, float y, Action flip)
    {
        return Caption(UiKit.Button(card, name, " ", UiKit.Centre, new Vector2(Width, Height), new Vector2(0f, y), UiKit.Shade, flip, null, null, 24f));
    }

    /// <summary>A button's caption, to write its state on.</summary>
    public static Text Caption(Button button) => button.transform.Find("Caption")!.gameObject.GetComponent<Text>()!;

    /// <summary>The y of row <paramref name="row"/> below the top of a card <paramref name="cardHeight"/> tall.</summary>
    public static float Y(float cardHeight, int row) => cardHeight * 0.5f - 100f - Step * row;
}
