using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using HideSeek.Engine.Core;
using HideSeek.Engine.Storage;
using HideSeek.Game.Match;

namespace HideSeek.Desktop.Replay;

/// <summary>
/// A short fingerprint of where a run ended: the frame and game time, the open scene, the level's state
/// (level, map, mode, state, result, timer figures, every character), every saved value (gold, tickets,
/// progress…) and every live object's place. Two runs that print the same hash ended in the same state.
/// </summary>
internal static class StateHash
{
    /// <summary>The hash as 16 hex digits.</summary>
    public static string Of(Scene scene, IReadOnlyList<StoreEntry> saved)
    {
        var text = new StringBuilder();
        text.Append($"frame {scene.time.frameCount} time {Bits(scene.time.time)} scene {scene.activeSceneName} timescale {Bits(scene.time.timeScale)}\n");
        if (GameController.instance is { } level)
        {
            text.Append($"level {level.level} map {level.map_index} mode {level._mode} state {level._gameState} result {level._result} ");
            text.Append($"hiders {level.countHiders} objects {level.countLeftObjects}/{level.maxObjects} drain {Bits(level.timeChangeOtherPort)}\n");
            foreach (var player in level._listPlayers)
                text.Append($"player {player.gameObject.name} {Place(player.transform)} active {player.gameObject.activeInHierarchy} free {player._isFree} carry {player._numberOfObjectsCarry} box {player._isHideUnderBox}\n");
        }
        foreach (var entry in saved) text.Append($"saved {entry.key}={entry.number?.ToString() ?? entry.text}\n");
        foreach (var obj in scene.allObjects)
            if (!obj.isDestroyed) text.Append($"{obj.id} {obj.name} {obj.activeInHierarchy} {Place(obj.transform)}\n");

        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexString(digest, 0, 8).ToLowerInvariant();
    }

    private static string Place(Transform t) => $"{Bits(t.position)} {Bits(t.rotation)}";

    // Exact bits, not rounded text: a replay is only right when it is exact.
    private static string Bits(float v) => BitConverter.SingleToInt32Bits(v).ToString("x8");
    private static string Bits(Vector3 v) => $"{Bits(v.X)},{Bits(v.Y)},{Bits(v.Z)}";
    private static string Bits(Quaternion q) => $"{Bits(q.X)},{Bits(q.Y)},{Bits(q.Z)},{Bits(q.W)}";
}
