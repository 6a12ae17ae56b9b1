namespace HideSeek.Desktop.Tests;

/// <summary>Tests whose timing matters run on their own, after the rest: the kill test freezes the game at
/// random moments, and on a machine loaded by the other test processes it can freeze one half-way through
/// a journal commit that a reader does not see yet.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QuietMachineCollection
{
    public const string Name = "Quiet machine";
}
