namespace HideSeek.Game.Vocabulary;

/// <summary>Phase of the human seeker's x-ray sphere.</summary>
public enum StateXray
{
    None = 0,
    Begin = 1,
    End = 2,
}
