using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Audio;
using HideSeek.Game.Save;
using HideSeek.Game.UI.Widgets;

namespace HideSeek.Game.UI;

/// <summary>A sound switch; the main one also mutes the game's sources, its twin on another screen only shows the same setting.</summary>
public sealed class SoundToggle : Behaviour
{
    /// <summary>Sprites of the two faces.</summary>
    public string soundOn = GameIcons.SoundOn, soundOff = GameIcons.SoundOff;
    /// <summary>The image showing the face.</summary>
    public Image? soundBtn;
    /// <summary>The twin switch on the other screen.</summary>
    public SoundToggle? otherSoundToggle;
    /// <summary>Sound is on.</summary>
    public bool isOn = true;
    /// <summary>This switch mutes the game's audio.</summary>
    public bool isMainSoundToggle;

    /// <summary>Shows the saved setting (and applies it, for the main switch); only a stored 1 is on.</summary>
    public void InitSoundButton()
    {
        isOn = (DataController.instance?.Load_State_Sound() ?? SoundOn) == SoundOn;
        if (isMainSoundToggle) SoundManager.instance?.MuteAllSound(!isOn);
        ShowFace();
    }

    /// <summary>The stored values of the setting.</summary>
    public const int SoundOn = 1, SoundOff = 0;

    /// <summary>The sound button: an interstitial may come first, then the setting flips.</summary>
    public void SwitchSound()
    {
        UIManager.instance?.MenuInterstitial("Sound Button");
        Flip();
    }

    /// <summary>Flips the setting, saves it, mutes or unmutes the game (main switch), shows it on both switches and clicks.
    /// The M key does this alone: a hotkey in mid-level brings no advert.</summary>
    public void Flip()
    {
        isOn = !isOn;
        DataController.instance?.Save_State_Sound(isOn ? SoundOn : SoundOff);
        if (isMainSoundToggle) SoundManager.instance?.MuteAllSound(!isOn);
        ShowFace();
        otherSoundToggle?.InitSoundButton();
        SoundManager.instance?.PlayClickSound();
    }

    private void ShowFace()
    {
        if (soundBtn != null) soundBtn.sprite = isOn ? soundOn : soundOff;
    }
}
