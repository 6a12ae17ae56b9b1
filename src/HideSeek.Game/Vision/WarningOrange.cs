using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Match;

namespace HideSeek.Game.Vision;

/// <summary>
/// The warm pulse round the screen's edges while the orange boss is awake in a Hide level: the glow runs
/// from its full strength down to clear and back, once a second. Even at full strength it stays
/// see-through and fades out before the screen's middle, so the level and the HUD read through it.
/// </summary>
public sealed class WarningOrange : Behaviour, IOrangeWarning
{
    /// <summary>How many times a second the alpha runs its full range, each way.</summary>
    public const float PulseSpeed = 2f;
    /// <summary>The glow's colour at full strength: an orange red, the boss's colour turned to alarm.</summary>
    public static readonly Engine.Rendering.Color GlowColor = new(1f, 0.3f, 0.08f, 0.6f);

    /// <summary>Pulsing.</summary>
    public bool isActive;
    /// <summary>The pulse's strength now, from 0 (clear) to 1 (<see cref="GlowColor"/>).</summary>
    public float fade;
    /// <summary>+1 while the pulse brightens, −1 while it fades.</summary>
    public float modify = -1f;
    /// <summary>The edge glow over the whole screen.</summary>
    public Image? glow;

    /// <summary>Starts the pulse at full strength going down, or switches it off.</summary>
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
        if (glow != null) glow.color = GlowColor.WithAlpha(GlowColor.a * fade);
    }
}
