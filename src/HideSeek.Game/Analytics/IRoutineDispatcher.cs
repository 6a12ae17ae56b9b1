using System.Collections;

namespace HideSeek.Game.Analytics;

/// <summary>Runs routines on the main thread, advancing each once per frame.</summary>
public interface IRoutineDispatcher
{
    /// <summary>Starts <paramref name="routine"/>: it runs at once up to its first yield.</summary>
    void StartRoutine(IEnumerator routine);
}
