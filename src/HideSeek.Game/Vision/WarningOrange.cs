using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Match;

namespace HideSeek.Game.Vision;

/// <summary>
/// The red pulse at the screen's edges while the orange boss is awake in a Hide level: the two images'
/// alpha runs from full red down to clear and back, once a second.
/// </summary>
public sealed class WarningOrange : Behaviour, IOrangeWarning
{
    /// <summary>How many times a second the alpha runs its full range, each way.</summary>
    public const float PulseSpeed = 2f;

    /// <summary>Pulsing.</summary>
    public bool isActive;
    /// <summary>The images' alpha now.</summary>
    public float fade;
    /// <summary>+1 while the pulse brightens, −1 while it fades.</summary>
    public float modify = -1f;
    /// <summary>The two edge images.</summary>
    public Image? warning_1, warning_2;

    /// <summary>Starts the pulse at full red going down, or switches it off.</summary>
    public void ActiveWarning(bool active)
    {
        if (active)
        {
            fade = 1f;
            modify = -1f;
        }
        else fade = 0f;
        Paint();
        isActive = active;
    }

    protected override void LateUpdate()
    {
        if (isActive) ProcessActive();
    }

    /// <summary>The glow's alpha while the player asks for reduced motion: steady, neither pulsing nor clear.</summary>
    public const float SteadyFade = 0.6f;

    /// <summary>One frame of the pulse.</summary>
    public void ProcessActive()
    {
        if (Options.PlayerOptions.Of(scene).reducedMotion)
        {
            fade = SteadyFade;
            Paint();
            return;
        }
        fade += modify * Time.deltaTime * PulseSpeed;
        if (fade < 0f)
        {
            fade = 0f;
            modify = 1f;
        }
        else if (fade > 1f)
        {
            fade = 1f;
            modify = -1f;
        }
        Paint();
    }

    private void Paint()
    {
        var red = new Engine.Rendering.Color(1f, 0f, 0f, fade);
        if (warning_1 != null) warning_1.color = red;
        if (warning_2 != null) warning_2.color = red;
    }
}
