namespace HideSeek.Game.Options;

/// <summary>What a player can bind a key or a gamepad button to.</summary>
public enum InputAction
{
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    Hide,
    Pause,
    Confirm,
    Back,
    Sound,
    Fullscreen,
}
