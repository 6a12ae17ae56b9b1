namespace HideSeek.Engine.Input;

/// <summary>
/// Held, went down and let go for one set of buttons (the keys, the mouse buttons or a gamepad's) across
/// frames. A press let go again before its frame ends still reads as held for that frame and as let go in
/// the next, so a tap shorter than a frame counts once. A press one reader answered can be marked used:
/// for the rest of the frame it no longer reads as went down, so one press is answered once.
/// </summary>
internal sealed class ButtonEdges
{
    private readonly bool[] _held, _before, _letGoAtFrameEnd, _used;

    /// <summary>Edges for <paramref name="count"/> buttons, all up.</summary>
    public ButtonEdges(int count)
    {
        _held = new bool[count];
        _before = new bool[count];
        _letGoAtFrameEnd = new bool[count];
        _used = new bool[count];
    }

    /// <summary>Records button <paramref name="i"/> as held or not, as the device reports it now.</summary>
    public void Set(int i, bool held)
    {
        if (held)
        {
            _held[i] = true;
            _letGoAtFrameEnd[i] = false;
        }
        else if (_held[i] && !_before[i]) _letGoAtFrameEnd[i] = true; // pressed this frame: it is let go at the frame's end
        else _held[i] = false;
    }

    /// <summary>True while button <paramref name="i"/> reads as held.</summary>
    public bool Held(int i) => _held[i];

    /// <summary>True in the frame button <paramref name="i"/> went down, unless that press was used.</summary>
    public bool Down(int i) => _held[i] && !_before[i] && !_used[i];

    /// <summary>True in the frame button <paramref name="i"/> was let go.</summary>
    public bool Up(int i) => !_held[i] && _before[i];

    /// <summary>True when any button from <paramref name="first"/> on went down and is not used.</summary>
    public bool AnyDown(int first)
    {
        for (int i = first; i < _held.Length; i++)
            if (Down(i)) return true;
        return false;
    }

    /// <summary>This frame's press of button <paramref name="i"/> was answered.</summary>
    public void Use(int i) => _used[i] = true;

    /// <summary>This frame's state becomes the previous one; presses let go within it end now.</summary>
    public void EndFrame()
    {
        Array.Copy(_held, _before, _held.Length);
        for (int i = 0; i < _held.Length; i++)
        {
            if (!_letGoAtFrameEnd[i]) continue;
            _held[i] = false;
            _letGoAtFrameEnd[i] = false;
        }
        Array.Clear(_used);
    }

    /// <summary>Lets go of every button at once.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_held);
        Array.Clear(_letGoAtFrameEnd);
    }
}
