using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Save;

/// <summary>What the content and the game let the saved values be: how many maps there are, the last
/// level, the steps of the free-skin bar, how many free skins there are, and the shop's catalogue.</summary>
public sealed record ProgressLimits(int maps, int lastLevel, int progressSteps, int freeSkins, SkinData shop);
