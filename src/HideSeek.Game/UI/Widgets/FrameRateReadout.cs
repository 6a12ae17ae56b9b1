using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.UI.Screens;

namespace HideSeek.Game.UI.Widgets;

/// <summary>Builds the frame-rate readout in the bottom-left corner, above the banner's strip.</summary>
public static class FrameRateReadout
{
    /// <summary>Builds it under <paramref name="canvas"/>, drawn only when <paramref name="shown"/>. It is built either way,
    /// so a run with the readout and one without hold the same objects, and a replay of one matches the other.</summary>
    public static FPSCount Build(GameObject canvas, bool shown)
    {
        var plate = UiKit.Plate(canvas, "FPSCount", Vector2.Zero, new Vector2(130f, 36f), new Vector2(75f, GameScreens.BannerStrip + 28f), UiKit.Shade, 12f);
        plate.shadow = false;
        plate.raycastTarget = false;
        var counter = plate.gameObject.AddComponent<FPSCount>();
        counter.frameText = UiKit.Label(plate.gameObject, "Text", "", 20f, UiKit.Centre, new Vector2(124f, 32f), Vector2.Zero);
        plate.enabled = counter.frameText.enabled = shown;
        return counter;
    }
}
