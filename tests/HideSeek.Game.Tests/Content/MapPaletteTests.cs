using HideSeek.Engine.Rendering;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using Xunit.Abstractions;

namespace HideSeek.Game.Tests.Content;

/// <summary>
/// Every boss (lit or dimmed floor) and every view cone reads on every shipped map's floor, and each map's floor, walls,
/// collectibles and base stay apart from each other.
/// </summary>
/// <remarks>
/// Two measures, both on the content's colours before lighting:
/// <list type="bullet">
/// <item>the relative-luminance ratio of the web's accessibility guidelines, (L1 + 0.05) / (L2 + 0.05), which
/// is what a colour-blind player (and anyone on a dim screen) still tells apart;</item>
/// <item>the CIELAB distance ΔE76, which also counts hue and chroma; 2.3 is a just-noticeable difference, and
/// from about 40 up two colours read as different colours at a glance.</item>
/// </list>
/// A boss body passes with a ratio of 3:1 (the guidelines' bar for graphics a player must make out), or with
/// 1.75:1 and ΔE at least 50: a large, lit, moving figure needs less luminance step when its hue is far off the
/// floor's, but a bare hue difference (the orange boss on the old tan warehouse floor: 1.02:1) vanishes for a
/// colour-blind player. A cone is a large translucent area, seen by its edge over the floor it tints, so it is
/// measured as its colour laid over the floor at its alpha against the bare floor, and passes with 1.25:1 and
/// ΔE at least 20 (the old white cone on the cream floor gave 1.05:1 and ΔE 6). Floor, walls, collectibles and
/// base only need to be different colours: ΔE at least 25 between each pair.
/// Both floor tiles are checked. A dark map's dimmer lighting scales every colour alike, so the ratios hold.
/// In a Hide level the floor outside the human's light is dimmed further, and there a light map's floor comes down
/// to about a boss body's own brightness (orange on the dimmed warehouse floor: 1.00:1). So a boss is checked on
/// the floor both lit and dimmed, and where its body does not pass on its own its dark rim must: 3:1 against the
/// floor and 3:1 against the body, the same guideline bar, for the rim is then what a player tells the figure
/// from the floor by (the colours next to each other are rim and floor, and rim and body).
/// </remarks>
public sealed class MapPaletteTests(ITestOutputHelper output)
{
    private const double BodyRatio = 3.0, BodyRatioWithHue = 1.75, BodyHue = 50.0, RimRatio = 3.0;
    private const double ConeRatio = 1.25, ConeHue = 20.0;
    private const double ApartHue = 25.0;
    // The base pad's colour where a map's base names none.
    private static readonly Color BasePad = new(0.36f, 0.78f, 0.5f);

    private static readonly GameContent Shipped = ContentLoader.Load(ContentFolder.Find());

    [Fact]
    public void Every_boss_and_cone_reads_on_every_maps_floor()
    {
        var failures = new List<string>();
        var bosses = Shipped.playerData._listBossSkins.Select(name => Shipped.models.bosses.Single(b => b.name == name)).ToList();
        var rim = Color.FromHex(Shipped.models.bossOutline.color);
        var dim = Color.FromHex(Shipped.vision.light.shadowColor);
        var cone = Shipped.vision.cone;
        var cones = new[] { ("seeker bot cone", cone.seekColor), ("hider bot cone", cone.hideColor), ("human's cone", cone.humanColor) };
        for (int map = 0; map < Shipped.mapData.listMaps.Count; map++)
        {
            var theme = Shipped.maps[Shipped.mapObjectData.listMapObjects[map]].theme;
            string mapName = Shipped.mapData.listMaps[map].name;
            var lit = new[] { Color.FromHex(theme.floor), Color.FromHex(theme.floorAlt) };
            foreach (var (floorName, tiles) in new[] { ("", lit), (" (dimmed)", lit.Select(tile => Over(dim, tile)).ToArray()) })
            {
                var row = new List<string>();
                foreach (var boss in bosses)
                {
                    var body = Color.FromHex(boss.body);
                    var (ratio, hue) = Worst(body, tiles, overFloor: false);
                    double rimOnFloor = Worst(rim, tiles, overFloor: false).ratio, rimOnBody = Ratio(rim, body);
                    row.Add($"{boss.name} {ratio:0.00}:1 ΔE {hue:0} (rim {rimOnFloor:0.0}:1, {rimOnBody:0.0}:1)");
                    bool bodyReads = ratio >= BodyRatio || (ratio >= BodyRatioWithHue && hue >= BodyHue);
                    bool rimReads = rimOnFloor >= RimRatio && rimOnBody >= RimRatio;
                    if (!bodyReads && !rimReads)
                        failures.Add($"{mapName}{floorName}: {boss.name} body {ratio:0.00}:1, ΔE {hue:0}, rim {rimOnFloor:0.00}:1 on the floor and {rimOnBody:0.00}:1 on the body");
                }
                output.WriteLine($"{mapName}{floorName}: {string.Join(", ", row)}");
            }
            var coneRow = new List<string>();
            foreach (var (name, hex) in cones)
            {
                var (ratio, hue) = Worst(Color.FromHex(hex), lit, overFloor: true);
                coneRow.Add($"{name} {ratio:0.00}:1 ΔE {hue:0}");
                if (ratio < ConeRatio || hue < ConeHue)
                    failures.Add($"{mapName}: {name} {ratio:0.00}:1, ΔE {hue:0} over its floor");
            }
            output.WriteLine($"{mapName} cones: {string.Join(", ", coneRow)}");
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void Each_maps_floor_walls_collectibles_and_base_stay_apart()
    {
        var failures = new List<string>();
        for (int map = 0; map < Shipped.mapData.listMaps.Count; map++)
        {
            var file = Shipped.maps[Shipped.mapObjectData.listMapObjects[map]];
            var theme = file.theme;
            var baseItem = file.objects.First(o => o.kind == "base");
            var parts = new (string name, Color color)[]
            {
                ("floor", Color.FromHex(theme.floor)), ("walls", Color.FromHex(theme.wall)),
                ("collectibles", Color.FromHex(theme.collectible)), ("base", baseItem.color is { } c ? Color.FromHex(c) : BasePad),
            };
            for (int i = 0; i < parts.Length; i++)
                for (int j = i + 1; j < parts.Length; j++)
                {
                    double hue = DeltaE(parts[i].color, parts[j].color);
                    if (hue < ApartHue) failures.Add($"{Shipped.mapData.listMaps[map].name}: {parts[i].name} and {parts[j].name} ΔE {hue:0}");
                }
        }
        Assert.Empty(failures);
    }

    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0, 100.0)]
    [InlineData("#777777", "#777777", 1.0, 0.0)]
    [InlineData("#FF0000", "#0000FF", 2.15, 176.3)]
    public void The_measures_match_their_published_values(string a, string b, double ratio, double hue)
    {
        Assert.Equal(ratio, Ratio(Color.FromHex(a), Color.FromHex(b)), 2);
        Assert.Equal(hue, DeltaE(Color.FromHex(a), Color.FromHex(b)), 0);
    }

    // The lower ratio and hue distance over the floor's tiles; a cone is first laid over each tile at its alpha.
    private static (double ratio, double hue) Worst(Color color, Color[] tiles, bool overFloor)
    {
        double ratio = double.MaxValue, hue = double.MaxValue;
        foreach (var tile in tiles)
        {
            var seen = overFloor ? Over(color, tile) : color;
            ratio = Math.Min(ratio, Ratio(seen, tile));
            hue = Math.Min(hue, DeltaE(seen, tile));
        }
        return (ratio, hue);
    }

    private static Color Over(Color top, Color under) =>
        new(top.r * top.a + under.r * (1f - top.a), top.g * top.a + under.g * (1f - top.a), top.b * top.a + under.b * (1f - top.a));

    private static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    private static double DeltaE(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    // sRGB to CIELAB under D65.
    private static (double l, double a, double b) Lab(Color c)
    {
        double r = Linear(c.r), g = Linear(c.g), b = Linear(c.b);
        double x = (0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047;
        double y = 0.2126 * r + 0.7152 * g + 0.0722 * b;
        double z = (0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
