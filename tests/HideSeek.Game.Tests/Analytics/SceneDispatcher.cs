using System.Collections;
using HideSeek.Engine.Core;
using HideSeek.Game.Analytics;

namespace HideSeek.Game.Tests.Analytics;

/// <summary>Starts routines on a test scene, as the game's main-thread dispatcher does.</summary>
public sealed class SceneDispatcher : Behaviour, IRoutineDispatcher
{
    public void StartRoutine(IEnumerator routine) => StartCoroutine(routine);

    /// <summary>A host whose scene holds a dispatcher; the caller disposes the host.</summary>
    public static HeadlessHost Make(out SceneDispatcher dispatcher)
    {
        var host = new HeadlessHost(1);
        dispatcher = host.scene.CreateGameObject("Dispatcher").AddComponent<SceneDispatcher>();
        return host;
    }
}
