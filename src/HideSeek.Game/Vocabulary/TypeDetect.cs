namespace HideSeek.Game.Vocabulary;

/// <summary>Which caught targets a seeker's view cone hands on: everyone, or bots only.</summary>
public enum TypeDetect
{
    All = 0,
    Enemy = 1,
}
