using HideSeek.Engine.Core;

namespace HideSeek.Game.App;

/// <summary>The loading scene's one job: load the game scene and open it once it is ready.</summary>
public sealed class SceneLoader : Behaviour
{
    /// <summary>Build index to open.</summary>
    public int sceneToLoad;

    protected override void Start() => scene.LoadSceneAsync(sceneToLoad).allowSceneActivation = true;
}
