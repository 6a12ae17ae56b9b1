using System.Numerics;
using System.Security.Cryptography;
using HideSeek.Game.Match;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Bench;

/// <summary>
/// Autoplays levels with two seekers and folds every frame's drawn cones and light disc (each mesh vertex
/// and normal, bit for bit) and every cone's seen and caught lists into one hash: two builds that print the same hash
/// drew the same shapes and detected the same characters on every frame.
/// </summary>
public static class ConeHashVerb
{
    public static string Run(GameMode mode, int map, int frames, int seed)
    {
        using var host = AutoplayedGame.Start(mode, seekers: 2, map, seed);

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var bytes = new byte[12];
        int drawnFrames = 0, vertices = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            host.Step();
            if (GameController.instance is not { _gameState: GameState.Playing } gc) continue;
            drawnFrames++;
            foreach (var player in gc._listPlayers)
            {
                var fov = player.FOV!;
                vertices += Fold(hash, bytes, fov);
                foreach (var target in fov._visibleTargets) Fold(hash, bytes, target.position);
                foreach (var target in fov._caughtTargets) Fold(hash, bytes, -target.position);
            }
            if (gc.lightCaster is LightCaster light) vertices += Fold(hash, bytes, light);
        }
        string digest = Convert.ToHexString(hash.GetHashAndReset(), 0, 8).ToLowerInvariant();
        return $"cone hash {digest}: {mode} on map {map}, seed {seed}, {drawnFrames} playing frames, {vertices} vertices";
    }

    private static int Fold(IncrementalHash hash, byte[] bytes, ViewCaster caster)
    {
        if (caster.mesh is not { } mesh) return 0;
        var points = mesh.GetVertices();
        foreach (var p in points) Fold(hash, bytes, p);
        foreach (var n in mesh.normals) Fold(hash, bytes, n);
        return points.Length;
    }

    private static void Fold(IncrementalHash hash, byte[] bytes, Vector3 p)
    {
        BitConverter.TryWriteBytes(bytes.AsSpan(0), p.X);
        BitConverter.TryWriteBytes(bytes.AsSpan(4), p.Y);
        BitConverter.TryWriteBytes(bytes.AsSpan(8), p.Z);
        hash.AppendData(bytes);
    }
}
