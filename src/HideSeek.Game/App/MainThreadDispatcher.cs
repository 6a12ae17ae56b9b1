using System.Collections;
using HideSeek.Game.Analytics;
using HideSeek.Game.Common;

namespace HideSeek.Game.App;

/// <summary>Runs routines handed to it on the main thread, each advanced once per frame; lives for the whole run.</summary>
public sealed class MainThreadDispatcher : Singleton<MainThreadDispatcher>, IRoutineDispatcher
{
    /// <inheritdoc/>
    public void StartRoutine(IEnumerator routine) => StartCoroutine(routine);
}
