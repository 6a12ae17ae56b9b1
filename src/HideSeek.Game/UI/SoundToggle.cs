using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Audio;
using HideSeek.Game.Save;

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

    /// <summary>Shows the saved setting (and applies it, for the main switch).</summary>
    public void InitSoundButton()
    {
        isOn = DataController.instance?.Load_State_Sound() != 0;
        if (isMainSoundToggle) SoundManager.instance?.MuteAllSound(!isOn);
        ShowFace();
    }

    /// <summary>Flips the setting and saves it.</summary>
    public void SwitchSound()
    {
        UIManager.instance?.MenuInterstitial("Sound Button");
        isOn = !isOn;
        DataController.instance?.Save_State_Sound(isOn ? 1 : 0);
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
