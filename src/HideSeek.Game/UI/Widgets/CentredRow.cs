using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI.Widgets;

/// <summary>Keeps the shown children of a row side by side and centred, however many of them show.</summary>
public sealed class CentredRow : Behaviour
{
    /// <summary>Distance between the centres of two neighbours, in canvas units.</summary>
    public float spacing = 244f;

    protected override void LateUpdate()
    {
        var shown = new List<RectTransform>();
        foreach (var child in transform.children)
            if (child.gameObject.activeSelf && child.gameObject.GetComponent<RectTransform>() is { } rect) shown.Add(rect);
        float left = -(shown.Count - 1) * spacing * 0.5f;
        for (int i = 0; i < shown.Count; i++)
            shown[i].anchoredPosition = new Vector2(left + i * spacing, shown[i].anchoredPosition.Y);
    }
}
