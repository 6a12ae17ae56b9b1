using System.Numerics;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Tests.Support;

namespace HideSeek.Game.Tests.UI.Settings;

/// <summary>
/// The five bosses' colours stay apart for players with the three full colour-vision deficiencies. Each body
/// colour is passed through the Machado, Oliveira and Fernandes (2009) matrix of severity 1 in linear RGB,
/// then compared in CIELAB. Two colours count as apart when their distance (ΔE*ab) is at least
/// <see cref="Apart"/>: about 2.3 is the least difference seen between patches side by side, and a boss is
/// told from another across the map, small and moving, never beside it, so the check asks for five times that.
/// </summary>
public sealed class BossColourVisionTests
{
    public const double Apart = 12;

    private static readonly Dictionary<string, double[,]> Vision = new()
    {
        ["normal vision"] = new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        ["protanopia"] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        ["deuteranopia"] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        ["tritanopia"] = new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    public static TheoryData<string> Visions() => new(Vision.Keys);

    [Theory]
    [MemberData(nameof(Visions))]
    public void The_five_boss_colours_stay_apart(string vision)
    {
        var bosses = GameHost.ShippedContent.models.bosses.Select(b => (b.name, lab: Lab(Simulate(Vision[vision], Color.FromHex(b.body))))).ToList();
        Assert.Equal(5, bosses.Count);
        var close = new List<string>();
        for (int i = 0; i < bosses.Count; i++)
            for (int j = i + 1; j < bosses.Count; j++)
            {
                double d = Vector3.Distance(bosses[i].lab, bosses[j].lab);
                if (d < Apart) close.Add($"{bosses[i].name} and {bosses[j].name}: ΔE {d:0.0}");
            }
        Assert.True(close.Count == 0, $"under {vision}: " + string.Join("; ", close));
    }

    [Fact]
    public void The_check_tells_apart_colours_that_only_differ_in_red_and_green()
    {
        // Orange and a yellow-green: plainly different to most eyes, nearly one colour to a protanope.
        var a = Color.FromHex("#ff7a00");
        var b = Color.FromHex("#1faa3a");
        Assert.True(Vector3.Distance(Lab(Simulate(Vision["normal vision"], a)), Lab(Simulate(Vision["normal vision"], b))) > Apart);
        Assert.True(Vector3.Distance(Lab(Simulate(Vision["protanopia"], a)), Lab(Simulate(Vision["protanopia"], b))) < Apart);
    }

    private static Vector3 Simulate(double[,] m, Color c)
    {
        double r = Linear(c.r), g = Linear(c.g), b = Linear(c.b);
        double Row(int i) => Math.Clamp(m[i, 0] * r + m[i, 1] * g + m[i, 2] * b, 0, 1);
        return new Vector3((float)Row(0), (float)Row(1), (float)Row(2));
    }

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    // Linear sRGB to CIELAB under D65.
    private static Vector3 Lab(Vector3 rgb)
    {
        double x = 0.4124 * rgb.X + 0.3576 * rgb.Y + 0.1805 * rgb.Z;
        double y = 0.2126 * rgb.X + 0.7152 * rgb.Y + 0.0722 * rgb.Z;
        double z = 0.0193 * rgb.X + 0.1192 * rgb.Y + 0.9505 * rgb.Z;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        double fx = F(x / 0.95047), fy = F(y), fz = F(z / 1.08883);
        return new Vector3((float)(116 * fy - 16), (float)(500 * (fx - fy)), (float)(200 * (fy - fz)));
    }
}
