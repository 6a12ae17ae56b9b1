using System.Numerics;
using HideSeek.Game.Match;

namespace HideSeek.Game.Tests.Match;

/// <summary>Records the sounds and level events the match asks for.</summary>
public sealed class RecordingSound : IMatchSound, IMatchAnalytics
{
    public readonly List<string> calls = new();

    public void StopWarningSound() => calls.Add("stop warning");
    public void PlayEndGameSound(TypeSoundFor side, bool isWin) => calls.Add($"end {side} {(isWin ? "win" : "lose")}");
    public void PlayPurpleSound() => calls.Add("purple");
    public void PlaySkillSound(Vector3 position) => calls.Add("skill");
    public void PlayBaseSound(Vector3 position) => calls.Add("base");
    public void LogLevelStart(int level) => calls.Add($"level start {level}");
    public void LogLevelWin(int level, float seconds) => calls.Add($"level win {level}");
    public void LogLevelLose(int level, float seconds) => calls.Add($"level lose {level}");
}
