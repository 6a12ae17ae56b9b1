using HideSeek.Engine.Rendering;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI.Shop;

/// <summary>How an item button's face looks in one state: its sprite and its colour.</summary>
public readonly record struct ItemLook(string sprite, Color color)
{
    /// <summary>Paints <paramref name="face"/> in this look.</summary>
    public void Apply(Image face)
    {
        face.sprite = sprite;
        face.color = color;
    }
}
