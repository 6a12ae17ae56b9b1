namespace HideSeek.Desktop.Tests;

/// <summary>Tests whose timing matters run on their own, after the rest: the kill test freezes the game at
/// random moments, and on a machine loaded by the other test processes most of them land before the game
/// has even opened its store.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QuietMachineCollection
{
    public const string Name = "Quiet machine";
}
