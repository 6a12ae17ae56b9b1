namespace HideSeek.Engine.Core;

/// <summary>An engine service owned by one scene (physics, navigation…) that takes part in the frame.</summary>
public interface ISceneSystem
{
    /// <summary>Runs once per fixed step, after every behaviour's FixedUpdate.</summary>
    void FixedStep(float deltaTime);
}
