namespace HideSeek.Engine.Animation;

/// <summary>A named event a clip raises when its playhead passes <see cref="time"/> seconds.</summary>
public sealed record AnimationEvent(float time, string name);
