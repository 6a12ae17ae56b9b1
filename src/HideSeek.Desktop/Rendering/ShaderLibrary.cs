/*
 * Loads the shader sources embedded in the assembly, compiles them at construction, and feeds them
 * uniforms as the frame is drawn. SetFrame comes first in a frame: it sends the shared values and
 * records whether any local light is present, which Bind then uses to choose between the two toon
 * programs. Bind and BindUnlit write into the chosen program and return its material. Uniform
 * values stay in a program until they are overwritten, so a mesh must be drawn before the same
 * program is bound for another material.
 */
using System.Numerics;
using System.Reflection;
using HideSeek.Engine.Rendering;
using Raylib_cs;
using Color = HideSeek.Engine.Rendering.Color;
using EngineMaterial = HideSeek.Engine.Rendering.Material;
using RaylibMaterial = Raylib_cs.Material;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// The GLSL programs, one per <see cref="ShaderKind"/>, compiled once at start. Binding an engine
/// material sets its parameters on its program and hands back the raylib material to draw with.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    /// <summary>
    /// Indexed by the numeric value of ShaderKind. Translucent and Unlit hold the same object.
    /// </summary>
    private readonly Program[] _programs;
    /// <summary>
    /// Each program once, the daylight toon included, so that shared ones are set once a frame and
    /// unloaded only once.
    /// </summary>
    private readonly Program[] _unique;
    /// <summary>
    /// Kept outside the table because no ShaderKind maps to it; Bind swaps it in for Toon.
    /// </summary>
    private readonly Program _toonDay;
    private bool _noLocalLights;

    public ShaderLibrary()
    {
        string vertex = ReadSource("world.vs.glsl");
        // The cast used as index needs the enum's values to run from 0 without gaps, and a new
        // kind needs its own entry below, or its slot stays null.
        _programs = new Program[Enum.GetValues<ShaderKind>().Length];
        _programs[(int)ShaderKind.Toon] = new Program("toon", ReadSource("toon.vs.glsl"), ReadSource("toon.fs.glsl"));
        _programs[(int)ShaderKind.Hologram] = new Program("hologram", vertex, ReadSource("hologram.fs.glsl"));
        var unlit = new Program("unlit", vertex, ReadSource("unlit.fs.glsl"));
        _programs[(int)ShaderKind.Translucent] = unlit;
        _programs[(int)ShaderKind.Unlit] = unlit;
        _programs[(int)ShaderKind.SkyGradient] = new Program("sky", vertex, ReadSource("sky.fs.glsl"));
        _toonDay = new Program("toon (no local lights)", ReadSource("toon.vs.glsl"), ReadSource("toon_day.fs.glsl"));
        // Program defines no equality of its own, so Distinct compares references: the five slots
        // filled above hold four programs, and the daylight toon makes five.
        _unique = _programs.Append(_toonDay).Distinct().ToArray();
    }

    /// <summary>Sets the frame's lights and eye on every program.</summary>
    public void SetFrame(FrameLighting lighting)
    {
        // A program that lacks one of these uniforms ignores it, so the same list can go to each.
        foreach (var program in _unique)
        {
            program.Set("u_viewPos", lighting.viewPosition);
            program.Set("u_time", lighting.time);
            program.Set("u_extrude", 0f);
            program.Set("u_shadeColor", lighting.shadeColor);
            program.Set("u_shadePlace", lighting.shadePlace);
        }
        // Must be refreshed each frame, as Bind picks the toon program by it.
        _noLocalLights = lighting.localCount == 0;
        SetMainLight(_programs[(int)ShaderKind.Toon], lighting);
        SetMainLight(_toonDay, lighting);
        var lit = _programs[(int)ShaderKind.Toon];
        // The arrays below go up at their full length; this count travels separately.
        lit.Set("u_lightCount", lighting.localCount);
        lit.SetArray("u_lightPos", lighting.localPosition);
        lit.SetArray("u_lightAxis", lighting.localAxis);
        lit.SetArray("u_lightTint", lighting.localTint);
    }

    private static void SetMainLight(Program toon, FrameLighting lighting)
    {
        toon.Set("u_lightDir", lighting.lightDirection);
        toon.Set("u_lightColor", lighting.lightColor);
        toon.Set("u_ambient", lighting.ambient);
    }

    /// <summary>Sets <paramref name="material"/>'s parameters; returns what to draw with.</summary>
    public RaylibMaterial Bind(EngineMaterial material, bool outlinePass = false)
    {
        // With no local lights, Toon takes the variant that SetFrame gives no light list; with one
        // or more, it takes the table's program. Other kinds are unaffected.
        var program = material.shader.kind == ShaderKind.Toon && _noLocalLights ? _toonDay : _programs[(int)material.shader.kind];
        program.Set("u_color", material.color);
        switch (material.shader.kind)
        {
            case ShaderKind.Toon:
                program.Set("u_sColor", material.GetColor("_SColor"));
                program.Set("u_hColor", material.GetColor("_HColor"));
                program.Set("u_rampThreshold", material.GetFloat("_RampThreshold"));
                program.Set("u_rampSmooth", material.GetFloat("_RampSmooth"));
                break;
            case ShaderKind.Hologram:
                program.Set("u_hologramColor", material.GetColor("_HologramColor"));
                program.Set("u_ndvMin", material.GetFloat("_NDVMinFrag"));
                program.Set("u_ndvMax", material.GetFloat("_NDVMaxFrag"));
                // Written on both passes, since a 1 left from the outline pass would otherwise
                // carry over into the next ordinary draw.
                program.Set("u_outlinePass", outlinePass ? 1 : 0);
                // Width 1 is about a centimetre of hull on a character-sized model.
                program.Set("u_extrude", outlinePass ? material.GetFloat("_OutlineWidth") * 0.012f : 0f);
                break;
            case ShaderKind.SkyGradient:
                program.Set("u_topColor", material.GetColor("_TopColor"));
                program.Set("u_horizonColor", material.GetColor("_HorizonColor"));
                program.Set("u_bottomColor", material.GetColor("_BottomColor"));
                program.Set("u_exponent", material.GetFloat("_Exponent"));
                break;
        }
        return program.material;
    }

    /// <summary>The unlit program's material with a flat colour (blob shadows).</summary>
    public RaylibMaterial BindUnlit(Color color)
    {
        // Also the program of Translucent materials, so this replaces the colour the last of them
        // set.
        var program = _programs[(int)ShaderKind.Unlit];
        program.Set("u_color", color);
        return program.material;
    }

    public void Dispose()
    {
        foreach (var program in _unique) program.Dispose();
    }

    // GLSL has no includes: a line `#include "NAME"` is replaced by that source, so shaders share their pieces.
    private static string ReadSource(string name)
    {
        // The name must match the embedded resource's name exactly; a missing one stops the
        // start-up here.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"shader source '{name}' is missing from the program");
        using var reader = new StreamReader(stream);
        var lines = reader.ReadToEnd().Split('\n');
        // The directive must begin in the line's first column. Trim drops the '\r' of a Windows
        // line ending, then the slice removes the 10-character prefix and the closing quote:
        // `#include "a.glsl"` gives `a.glsl`. Included sources are expanded the same way, so they
        // must not include each other in a circle.
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].StartsWith("#include \"", StringComparison.Ordinal))
                lines[i] = ReadSource(lines[i].Trim()["#include \"".Length..^1]);
        return string.Join('\n', lines);
    }

    private sealed class Program : IDisposable
    {
        /// <summary>
        /// Uniform locations by name, so the driver is asked once per name.
        /// </summary>
        private readonly Dictionary<string, int> _locations = new();
        private readonly Raylib_cs.Shader _shader;

        public Program(string name, string vertex, string fragment)
        {
            _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            // On a failed compile raylib can fall back to its default shader instead of returning
            // 0, so both ids count as failure.
            if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
                throw new InvalidOperationException($"the {name} shader did not compile (GLSL 330 is needed; see the log above)");
            material = Raylib.LoadMaterialDefault();
            material.Shader = _shader;
        }

        public RaylibMaterial material;

        /// <summary>
        /// A negative location means the linked program has no such uniform, perhaps because the
        /// GLSL compiler dropped it as unused; the value is then skipped, as in the other setters.
        /// </summary>
        public void Set(string uniform, float value) { int l = Location(uniform); if (l >= 0) Raylib.SetShaderValue(_shader, l, value, ShaderUniformDataType.Float); }
        public void Set(string uniform, int value) { int l = Location(uniform); if (l >= 0) Raylib.SetShaderValue(_shader, l, value, ShaderUniformDataType.Int); }
        public void Set(string uniform, Vector4 value) { int l = Location(uniform); if (l >= 0) Raylib.SetShaderValue(_shader, l, value, ShaderUniformDataType.Vec4); }
        public void Set(string uniform, Vector3 value) { int l = Location(uniform); if (l >= 0) Raylib.SetShaderValue(_shader, l, value, ShaderUniformDataType.Vec3); }
        public void Set(string uniform, Color value)
        {
            int l = Location(uniform);
            if (l >= 0) Raylib.SetShaderValue(_shader, l, new Vector4(value.r, value.g, value.b, value.a), ShaderUniformDataType.Vec4);
        }

        public void SetArray(string uniform, Vector4[] values)
        {
            int l = Location(uniform);
            if (l >= 0) Raylib.SetShaderValueV(_shader, l, values, ShaderUniformDataType.Vec4, values.Length);
        }

        private int Location(string uniform)
        {
            if (!_locations.TryGetValue(uniform, out int location))
            {
                location = Raylib.GetShaderLocation(_shader, uniform);
                // A -1 is remembered too, so absent uniforms cost no repeated lookup.
                _locations[uniform] = location;
            }
            return location;
        }

        public void Dispose()
        {
            // The material's shader is unloaded here; its maps belong to raylib's defaults.
            Raylib.UnloadShader(_shader);
        }
    }
}
