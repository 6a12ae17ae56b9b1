namespace HideSeek.Engine.Input;

/// <summary>Gamepad buttons, named by the usual face layout (A at the bottom).</summary>
public enum GamepadButton
{
    /// <summary>Bottom face button.</summary>
    A = 0,
    /// <summary>Right face button.</summary>
    B,
    /// <summary>Left face button.</summary>
    X,
    /// <summary>Top face button.</summary>
    Y,
    /// <summary>Left shoulder.</summary>
    LeftShoulder,
    /// <summary>Right shoulder.</summary>
    RightShoulder,
    /// <summary>The back/select button.</summary>
    Back,
    /// <summary>The start button.</summary>
    Start,
    /// <summary>Directional pad.</summary>
    DpadUp, DpadDown, DpadLeft, DpadRight,
}
