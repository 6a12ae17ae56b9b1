/*
 * Pins down how a Material resolves its properties: a value set on the material wins, then the
 * current shader's default, then zero. The first test carries one material through two shader
 * switches, since set values must outlive a switch while the defaults follow the shader. The
 * others cover copying, refusal of non-finite numbers, the BatchKey that decides which materials
 * may be drawn together, and parsing of hex colours.
 */
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.Tests.RenderingData;

public class MaterialTests
{
    [Fact]
    public void Parameters_fall_back_to_the_shader_defaults_and_survive_a_shader_switch()
    {
        var material = new Material(Shader.Toon);
        Assert.Equal(0.7f, material.GetFloat("_RampThreshold"));
        Assert.Equal(new Color(0.427f, 0.427f, 0.427f), material.GetColor("_SColor"));
        Assert.Equal(0f, material.GetFloat("_Unknown"));

        // The invisible look and back, as a skin's effect switches it.
        material.shader = Shader.Find("Hologram")!;
        // Set while Hologram is the shader and read back under Toon below, which shows that set
        // values belong to the material.
        material.SetFloat("_OutlineWidth", 3f);
        material.SetColor("_HologramColor", new Color(4.64f, 1.976f, 5.992f, 8f));
        // Nothing set this one, so 1.4 is the new shader's default.
        Assert.Equal(1.4f, material.GetFloat("_NDVMaxFrag"));
        material.shader = Shader.Find("Toon")!;
        material.SetFloat("_RampSmooth", 0.433f);

        Assert.Equal(3f, material.GetFloat("_OutlineWidth"));
        Assert.Equal(8f, material.GetColor("_HologramColor").a);
        Assert.True(material.HasProperty("_RampSmooth"));
        Assert.False(new Material(Shader.Unlit).HasProperty("_RampSmooth"));
    }

    [Fact]
    public void Copies_change_independently_and_bad_values_are_refused()
    {
        var original = new Material(Shader.Translucent) { color = Color.red };
        var copy = new Material(original) { color = Color.blue };
        Assert.Equal(Color.red, original.color);
        // Shader names are matched case-sensitively, and an unknown name gives null instead of
        // throwing.
        Assert.Null(Shader.Find("toon"));
        Assert.Throws<ArgumentOutOfRangeException>(() => original.SetFloat("_RampSmooth", float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => original.SetColor("_Color", new Color(float.PositiveInfinity, 0, 0)));
    }

    [Fact]
    public void Only_colour_separates_materials_in_a_batch()
    {
        var red = new Material(Shader.Toon) { color = Color.red };
        var blue = new Material(Shader.Toon) { color = Color.blue };
        var softer = new Material(Shader.Toon);
        softer.SetFloat("_RampSmooth", 0.1f);

        Assert.Equal(BatchKey.Of(red), BatchKey.Of(blue));
        Assert.NotEqual(BatchKey.Of(red), BatchKey.Of(softer));
        Assert.Null(BatchKey.Of(new Material(Shader.Hologram)));
        // The key carries the values it was built from, so a material can be made from the key
        // alone.
        Assert.Equal(0.1f, BatchKey.Of(softer)!.Value.CreateMaterial().GetFloat("_RampSmooth"));
    }

    /// <summary>
    /// Two digits make one channel, so 80 is 128 / 255. Six digits leave alpha at 1, eight supply
    /// it, and the leading # is optional.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("20406080", 32 / 255f, 64 / 255f, 96 / 255f, 128 / 255f)]
    public void Colours_read_from_hex(string hex, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Color.FromHex(hex));

    [Theory]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("")]
    public void Bad_hex_colours_are_refused(string hex) => Assert.Throws<FormatException>(() => Color.FromHex(hex));
}
