using HideSeek.Game.Options;

namespace HideSeek.Game.Tests.UI.Settings;

/// <summary>A window that only remembers what it was told.</summary>
internal sealed class FakeWindow : IWindowControls
{
    public bool fullscreen { get; set; }
    public (int width, int height) size { get; private set; } = (540, 960);
    public int uiScale { get; set; } = WindowSizes.NormalUiScale;
    public void Resize(int width, int height)
    {
        fullscreen = false;
        size = (width, height);
    }
}
