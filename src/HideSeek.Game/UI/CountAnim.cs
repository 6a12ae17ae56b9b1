using System.Globalization;
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI;

/// <summary>A floating change label ("+5", "-250") that rises, fades and removes itself.</summary>
public sealed class CountAnim : Behaviour
{
    /// <summary>Seconds the label floats, and how far it rises in canvas units.</summary>
    public const float FloatSeconds = 0.9f, Rise = 14f;

    /// <summary>The label.</summary>
    public Text? text;
    private float _age;
    private Vector2 _start;
    private bool _playing;

    /// <summary>Shows <paramref name="value"/>, green when 0 or more, red below.</summary>
    public void Init(int value)
    {
        if (text != null)
        {
            text.text = (value >= 0 ? "+" : "") + value.ToString(CultureInfo.InvariantCulture);
            text.color = value >= 0 ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f);
        }
        gameObject.SetActive(true);
        _start = GetComponent<RectTransform>()?.anchoredPosition ?? Vector2.Zero;
        _age = 0f;
        _playing = true;
    }

    protected override void Update()
    {
        if (!_playing) return;
        _age += Time.unscaledDeltaTime;
        float t = MathF.Min(_age / FloatSeconds, 1f);
        if (GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = _start + new Vector2(0f, Rise * t);
        if (text != null) text.color = text.color with { a = 1f - t * t };
        if (t >= 1f) AnimDone();
    }

    /// <summary>The float is over: the label goes.</summary>
    public void AnimDone()
    {
        _playing = false;
        Destroy(gameObject);
    }
}
