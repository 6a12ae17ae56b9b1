using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI.Shop;

/// <summary>Lays a scroll list's item buttons out in rows, and sizes the list's content to hold them.</summary>
public static class ItemGrid
{
    /// <summary>Buttons per row, and the gap around each.</summary>
    public const int Columns = 4;
    public const float Gap = 14f;

    /// <summary>Places the children of <paramref name="content"/> row by row from the top.</summary>
    public static void Arrange(RectTransform content)
    {
        var children = content.transform.children;
        var size = ItemButtonBuilder.Size;
        float rowWidth = Columns * size.X + (Columns - 1) * Gap;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.GetComponent<RectTransform>() is not { } rect) continue;
            int row = i / Columns, column = i % Columns;
            var at = new Vector2(-rowWidth * 0.5f + size.X * 0.5f + column * (size.X + Gap), -Gap - size.Y * 0.5f - row * (size.Y + Gap));
            rect.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), size, at);
        }
        int rows = (children.Count + Columns - 1) / Columns;
        content.sizeDelta = new Vector2(content.sizeDelta.X, Gap + rows * (size.Y + Gap));
    }

    /// <summary>Scrolls <paramref name="list"/> just enough to show item <paramref name="index"/> whole.</summary>
    public static void Reveal(ScrollList list, int index)
    {
        int row = index / Columns;
        float rowTop = row * (ItemButtonBuilder.Size.Y + Gap), rowBottom = rowTop + ItemButtonBuilder.Size.Y + 2f * Gap;
        var own = list.gameObject.GetComponent<RectTransform>();
        if (own == null) return;
        float view = own.rectSize.Y;
        float offset = list.scrollOffset;
        if (rowTop < offset) list.ScrollTo(rowTop);
        else if (rowBottom > offset + view) list.ScrollTo(rowBottom - view);
    }
}
