using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI;

/// <summary>The message box: shows a line for a few seconds; a newer message restarts the wait.</summary>
public sealed class Popup : Behaviour
{
    /// <summary>Seconds a message stays.</summary>
    public const float ShowSeconds = 2.5f;

    /// <summary>The label of the message.</summary>
    public Text? text;

    /// <summary>The message shown.</summary>
    public string message
    {
        get => text?.text ?? "";
        set { if (text != null) text.text = value; }
    }

    /// <summary>Shows <paramref name="str"/> and hides the popup a few seconds later.</summary>
    public void DisplayPopup(string str)
    {
        message = str;
        CancelInvoke();
        Invoke(nameof(DisablePopup), ShowSeconds);
    }

    /// <summary>Hides the popup.</summary>
    public void DisablePopup() => gameObject.SetActive(false);
}
