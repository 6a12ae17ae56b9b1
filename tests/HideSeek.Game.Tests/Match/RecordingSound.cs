/*
 * Stands in for the match's sound and analytics services and plays nothing. Each call adds a short
 * line of text to one shared list, so a test can check what was asked for and in which order.
 */
using System.Numerics;
using HideSeek.Engine.Audio;
using HideSeek.Game.Match;

namespace HideSeek.Game.Tests.Match;

/// <summary>Records the sounds and level events the match asks for.</summary>
public sealed class RecordingSound : IMatchSound, IMatchAnalytics
{
    /// <summary>
    /// Tests compare these texts literally, such as "level start 9", so changing the wording breaks
    /// them. Positions and durations are not written down.
    /// </summary>
    public readonly List<string> calls = new();

    // Half-second clicks, so a footstep keeps its source busy for a few frames.
    public AudioClip? blueFootClip { get; } = Click("blue step");
    public AudioClip? greenFootClip { get; } = Click("green step");
    public AudioClip? orangeFootClip { get; } = Click("orange step");

    /// <summary>
    /// 22050 samples on one channel at 44100 per second last half a second. The array is all zeros,
    /// so the clip is silent but still has a length.
    /// </summary>
    private static AudioClip Click(string name) => new(name, new float[22050], 1, 44100);

    public void StopWarningSound() => calls.Add("stop warning");
    public void PlayEndGameSound(TypeSoundFor side, bool isWin) => calls.Add($"end {side} {(isWin ? "win" : "lose")}");
    public void PlayPurpleSound() => calls.Add("purple");
    public void PlaySkillSound(Vector3 position) => calls.Add("skill");
    public void PlayBaseSound(Vector3 position) => calls.Add("base");
    public void PlayPickUpSound(Vector3 position) => calls.Add("pick up");
    public void PlayGoldSound(Vector3 position) => calls.Add("gold");
    public void PlayBalloonSound(Vector3 position) => calls.Add("balloon");
    public void PlayTeleportSound(Vector3 position) => calls.Add("teleport");
    public void PlayHideUnderBoxSound() => calls.Add("hide under box");
    public void PlayOrangeWarningSound() => calls.Add("orange warning");
    public void LogLevelStart(int level) => calls.Add($"level start {level}");
    public void LogLevelWin(int level, float seconds) => calls.Add($"level win {level}");
    public void LogLevelLose(int level, float seconds) => calls.Add($"level lose {level}");
}
