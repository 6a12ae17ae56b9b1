using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters.Effects;

/// <summary>
/// On a player skin: swaps the shader of the skin's own materials between the toon look, the invisible
/// hologram and the x-ray hologram. The materials are the skin instance's copies, so one character's
/// look never changes another's.
/// </summary>
public sealed class Effect : Behaviour
{
    /// <summary>Name of the characters' toon shader.</summary>
    public const string DefaultShaderName = "Toon";

    /// <summary>The toon shader, looked up at creation.</summary>
    public Shader defaultShader = Shader.Toon;
    /// <summary>The hologram shader of the invisible and x-ray looks.</summary>
    public Shader invisibleShader = Shader.Hologram;
    /// <summary>The x-ray look is on, so it is not applied twice.</summary>
    public bool isApplyXray;
    /// <summary>The skin's materials.</summary>
    public List<Material> materials = new();

    /// <summary>Default look: the shadow colour and ramp of the toon shader.</summary>
    public static readonly Color DefaultShadowColor = new(0.427f, 0.427f, 0.427f, 1f);
    /// <summary>Default look: ramp threshold and smoothness.</summary>
    public const float DefaultRampThreshold = 0.7f, DefaultRampSmooth = 0.433f;
    /// <summary>Invisible and x-ray looks: outline widths, and the rim range shared by both.</summary>
    public const float InvisibleOutline = 3f, XrayOutline = 2f, RimMin = 0f, RimMax = 1.4f;
    /// <summary>Invisible and x-ray looks: the glow colours (high dynamic range).</summary>
    public static readonly Color InvisibleGlow = new(4.64f, 1.976f, 5.992f, 8f), XrayGlow = new(0f, 3.008f, 5.992f, 8f);

    protected override void Awake()
    {
        isApplyXray = false;
        defaultShader = Shader.Find(DefaultShaderName) ?? Shader.Toon;
    }

    /// <summary>Back to the toon look.</summary>
    public void Effect_Default()
    {
        isApplyXray = false;
        foreach (var mat in materials)
        {
            mat.shader = defaultShader;
            SetupShader_Default(mat);
        }
    }

    /// <summary>The invisible hologram.</summary>
    public void Effect_Invisible()
    {
        foreach (var mat in materials)
        {
            mat.shader = invisibleShader;
            SetupShader_Invisible(mat);
        }
    }

    /// <summary>The x-ray hologram.</summary>
    public void Effect_Xray()
    {
        isApplyXray = true;
        foreach (var mat in materials)
        {
            mat.shader = invisibleShader;
            SetupShader_Xray(mat);
        }
    }

    /// <summary>The toon parameters of the default look.</summary>
    public void SetupShader_Default(Material mat)
    {
        mat.SetColor("_SColor", DefaultShadowColor);
        mat.SetFloat("_RampThreshold", DefaultRampThreshold);
        mat.SetFloat("_RampSmooth", DefaultRampSmooth);
    }

    /// <summary>The hologram parameters of the invisible look.</summary>
    public void SetupShader_Invisible(Material mat) => SetupHologram(mat, InvisibleOutline, InvisibleGlow);

    /// <summary>The hologram parameters of the x-ray look.</summary>
    public void SetupShader_Xray(Material mat) => SetupHologram(mat, XrayOutline, XrayGlow);

    /// <summary>The shader of a look: the hologram for Invisible, the toon shader otherwise.</summary>
    public Shader ConvertTypeEff(TypeEffect type) => type == TypeEffect.Invisible ? invisibleShader : defaultShader;

    private static void SetupHologram(Material mat, float outline, Color glow)
    {
        mat.SetFloat("_OutlineWidth", outline);
        mat.SetFloat("_NDVMinFrag", RimMin);
        mat.SetFloat("_NDVMaxFrag", RimMax);
        mat.SetColor("_HologramColor", glow);
    }
}
