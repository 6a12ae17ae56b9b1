using System.Globalization;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.App.Autoplay;

/// <summary>How one autoplayed level ended.</summary>
public sealed record LevelReport(int number, GameMode mode, int map, TypeBossPerMap boss, Result result, int hidersLeft, int delivered, float seconds)
{
    /// <summary>The one-line form the headless run prints.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level={number} mode={mode} map={map} boss={boss} result={result} hiders_left={hidersLeft} delivered={delivered} seconds={seconds:0.0}");
}
