namespace HideSeek.Engine.Animation;

/// <summary>Implemented by components that take the animation events of an animator on the same object.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>The clip playing on this object raised the event <paramref name="name"/>.</summary>
    void OnAnimationEvent(string name);
}
