namespace HideSeek.Engine.Rendering;

/// <summary>What a camera draws behind the world.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky.</summary>
    Skybox,
    /// <summary>The camera's background colour.</summary>
    SolidColor,
}
