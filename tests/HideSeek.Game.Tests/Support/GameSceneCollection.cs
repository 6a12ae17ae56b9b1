namespace HideSeek.Game.Tests.Support;

/// <summary>Game-scene tests share the process-wide singletons, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSceneCollection
{
    public const string Name = "Game scene";
}
