using System.Collections;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Game.App;

/// <summary>
/// The loading scene: a bar fills at a fixed pace of <see cref="timeLoad"/> seconds while the game scene
/// loads in the background with its activation held; once the bar is at 98 % and the scene 90 % loaded,
/// the scene opens a second later.
/// </summary>
public sealed class LoadingScript : Behaviour
{
    /// <summary>The load progress at which a held scene is ready to open.</summary>
    public const float ReadyProgress = 0.9f;
    /// <summary>The bar's fill from which the scene may open.</summary>
    public const float OpenAtFill = 0.98f;
    /// <summary>Seconds the full bar stays up before the scene opens.</summary>
    public const float HoldSeconds = 1f;

    /// <summary>The bar; its fill amount shows progress.</summary>
    public Image? fill;
    /// <summary>True once loading began.</summary>
    public bool isLoading;
    /// <summary>Seconds the bar takes to fill (content).</summary>
    public float timeLoad = 1f;
    /// <summary>The current fill.</summary>
    public float value;
    /// <summary>The build index to open.</summary>
    public int sceneToLoad = GameScenes.GameScene;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (isLoading) return;
        isLoading = true;
        StartCoroutine(Load());
    }

    private IEnumerator Load()
    {
        var operation = scene.LoadSceneAsync(sceneToLoad);
        operation.allowSceneActivation = false;
        while (!operation.isDone)
        {
            value += Time.deltaTime / timeLoad;
            if (fill != null) fill.fillAmount = value;
            if (operation.progress >= ReadyProgress && !operation.allowSceneActivation && value >= OpenAtFill)
            {
                yield return new WaitForSeconds(HoldSeconds);
                operation.allowSceneActivation = true;
                yield return null;
            }
            else
            {
                yield return null;
            }
        }
    }
}
