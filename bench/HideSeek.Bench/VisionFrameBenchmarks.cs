using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Match;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Bench;

/// <summary>
/// An autoplayed Hide level with two seekers on each map, stopped a few seconds into play: one seeker's
/// cone drawn (its outline rays, edge bisection and fan), the light's disc drawn, and what the cones do in
/// one playing frame (every character's search and capture, the human hider's fog of war, both seekers'
/// cones and the light's disc drawn).
/// </summary>
[MemoryDiagnoser, MedianColumn, MinColumn]
public class VisionFrameBenchmarks
{
    private const int Seekers = 2;

    private HeadlessHost _host = null!;
    private readonly List<FieldOfView> _cones = new();
    // Casters of their own: DrawFieldOfView skips a drawing that nothing changed, which is not what is measured.
    private readonly List<Drawing> _seekers = new();
    private Drawing _light = null!;

    [Params(0, 1, 2, 3, 4, 5)]
    public int map;

    private sealed record Drawing(ConeCaster caster, Mesh mesh, ViewCaster cone)
    {
        public void Draw() => caster.Draw(mesh, cone.rays);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [GlobalSetup]
    public void Setup()
    {
        _host = AutoplayedGame.Start(GameMode.Hide, Seekers, map, seed: 1);
        AutoplayedGame.ToPlaying(_host);
        _host.RunSeconds(5f);
        var gc = GameController.instance!;
        foreach (var player in gc._listPlayers)
        {
            _cones.Add(player.FOV!);
            if (player.GetRole == Role.Seek) _seekers.Add(new Drawing(new ConeCaster(player.FOV!), new Mesh("bench"), player.FOV!));
        }
        var light = (LightCaster)gc.lightCaster!;
        _light = new Drawing(new ConeCaster(light), new Mesh("bench"), light);
        Console.WriteLine($"// map {gc.map_index}: {_cones.Count} cones, {_seekers.Count} seekers, light casting: {light.casting}");
    }

    /// <summary>One seeker's cone, drawn whole.</summary>
    [Benchmark]
    public void SeekerCone() => _seekers[0].Draw();

    /// <summary>The light's disc, drawn whole.</summary>
    [Benchmark]
    public void LightDisc() => _light.Draw();

    /// <summary>What the cones do in one playing frame, every drawing made anew.</summary>
    [Benchmark]
    public void ConesOfAPlayingFrame()
    {
        foreach (var cone in _cones)
        {
            cone.BossMask();
            cone.FindVisibleTarget();
            cone.Caught();
        }
        foreach (var drawing in _seekers) drawing.Draw();
        _light.Draw();
    }
}
