using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.Rendering;

namespace HideSeek.Desktop.Demo;

/// <summary>Switches the demo between its day look and a dark map lit by spot and point lights (key L or the HUD button).</summary>
internal sealed class DemoLighting : Behaviour
{
    private const float DarkAmbient = 0.65f;

    public Light? sun { get; set; }
    public Camera? view { get; set; }
    public List<Light> nightLights { get; } = new();
    /// <summary>True while the dark look is on.</summary>
    public bool isDark { get; private set; }

    /// <summary>Day to night or back.</summary>
    public void Toggle()
    {
        isDark = !isDark;
        Apply();
    }

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (scene.input.GetKeyDown(Key.L)) Toggle();
    }

    private void Apply()
    {
        var settings = RenderSettings.Of(scene);
        settings.ambientIntensity = isDark ? DarkAmbient : 1f;
        if (sun != null) sun.enabled = !isDark;
        if (view != null) view.clearFlags = isDark ? CameraClearFlags.SolidColor : CameraClearFlags.Skybox;
        foreach (var light in nightLights) light.enabled = isDark;
    }
}
