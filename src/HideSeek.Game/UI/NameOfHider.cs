using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.UI.Widgets;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI;

/// <summary>One line of the Seek end screen: a hider's name with a found or not-found mark.</summary>
public sealed class NameOfHider : Component
{
    /// <summary>The mark.</summary>
    public Image? image;
    /// <summary>Sprites of the two marks.</summary>
    public string _found = GameIcons.Check, not_found = GameIcons.Cross;
    /// <summary>The name's label.</summary>
    public Text? nameOfHider;
    /// <summary>Whether the line shows a found hider.</summary>
    public bool found { get; private set; }

    private static readonly Color FoundColor = Color.FromHex("#06D6A0"), FreeColor = Color.FromHex("#EF476F");

    /// <summary>Shows <paramref name="name"/> with its mark.</summary>
    public void SetNameOfHider(string name, bool found)
    {
        this.found = found;
        if (nameOfHider != null) nameOfHider.text = name;
        if (image == null) return;
        image.sprite = found ? _found : not_found;
        image.color = found ? FoundColor : FreeColor;
    }
}
