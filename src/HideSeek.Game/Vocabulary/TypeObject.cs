namespace HideSeek.Game.Vocabulary;

/// <summary>The kind of collectible a map uses.</summary>
public enum TypeObject
{
    Cube = 0,
    Food = 1,
    Light = 2,
    Battery = 3,
}
