using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Desktop.Demo;

/// <summary>Switches the demo between its day look and a dark map lit by spot and point lights (key L).</summary>
internal sealed class DemoLighting : Behaviour
{
    private const float DarkAmbient = 0.65f;
    private bool _dark;

    public DemoControls? controls { get; set; }
    public Light? sun { get; set; }
    public Camera? view { get; set; }
    public List<Light> nightLights { get; } = new();

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (controls is not { toggleDark: true }) return;
        _dark = !_dark;
        Apply();
    }

    private void Apply()
    {
        var settings = RenderSettings.Of(scene);
        settings.ambientIntensity = _dark ? DarkAmbient : 1f;
        if (sun != null) sun.enabled = !_dark;
        if (view != null) view.clearFlags = _dark ? CameraClearFlags.SolidColor : CameraClearFlags.Skybox;
        foreach (var light in nightLights) light.enabled = _dark;
    }
}
