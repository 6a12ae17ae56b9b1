using System.Numerics;
using HideSeek.Engine.Audio;
using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Audio;

/// <summary>
/// The scene's one audio component: every clip and the eight shared sources. Each play operation asks the
/// sound switch first and does nothing while it is off; the click always plays.
/// </summary>
public sealed class SoundManager : Behaviour, IMatchSound
{
    /// <summary>Seconds between two random skin sounds while the skin page is open.</summary>
    public const float SkinSoundRepeat = 4f;
    /// <summary>Volume of the looping music.</summary>
    public const float MusicVolume = 0.8f;

    /// <summary>The sound manager of the game scene; the last one created.</summary>
    public static SoundManager? instance { get; private set; }

    public List<AudioClip> skinClips = new();
    public AudioClip? boxClip, baseClip, pickUpClip, goldClip, purpleClip, capturedClip, capturedMainClip, balloonClip,
        clickClip, teleportClip, backgroundHideClip, backgroundSeekClip, fifteenSecLeftClip, orangeWarningClip, skillClip,
        doorClip, winningClip, loseClip, seekerWinClip, seekerLoseClip, hiderWinClip, hiderLoseClip, halfTimeCountClip,
        rengrengrengClip, countdownTickClip;

    /// <inheritdoc/>
    public AudioClip? blueFootClip { get; set; }
    /// <inheritdoc/>
    public AudioClip? greenFootClip { get; set; }
    /// <inheritdoc/>
    public AudioClip? orangeFootClip { get; set; }

    public AudioSource skinSound = null!, backgroundSound = null!, endGameSound = null!, clickBtnSound = null!,
        fifthteenSecSound = null!, mainPlayerSound = null!, bossSound_1 = null!, bossSound_2 = null!, halfTime = null!;

    /// <summary>The skin page of the shop is open.</summary>
    public bool isInShop;
    /// <summary>Seconds until the next random skin sound.</summary>
    public float timeRepeatSoundSkin;

    protected override void Awake() => instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Makes the shared sources and takes the clips from <paramref name="library"/>.</summary>
    public void Setup(SoundLibrary library)
    {
        skinSound = Source("Skin");
        backgroundSound = Source("Background");
        backgroundSound.loop = true;
        backgroundSound.volume = MusicVolume;
        backgroundSound.group = AudioGroup.Music;
        endGameSound = Source("EndGame");
        clickBtnSound = Source("Click");
        fifthteenSecSound = Source("FifteenSeconds");
        mainPlayerSound = Source("MainPlayer");
        bossSound_1 = Source("Boss1");
        bossSound_2 = Source("Boss2");
        halfTime = Source("HalfTime");

        skinClips = SoundLibrary.SkinClips.Select(name => library[name]).ToList();
        boxClip = library["box"];
        baseClip = library["base"];
        pickUpClip = library["pickup"];
        goldClip = library["gold"];
        purpleClip = library["purple"];
        capturedClip = library["captured"];
        capturedMainClip = library["captured_main"];
        balloonClip = library["balloon"];
        clickClip = library["click"];
        teleportClip = library["teleport"];
        backgroundHideClip = library["music_hide"];
        backgroundSeekClip = library["music_seek"];
        fifteenSecLeftClip = library["fifteen_sec_left"];
        orangeWarningClip = library["orange_warning"];
        skillClip = library["skill"];
        doorClip = library["door"];
        winningClip = library["winning"];
        loseClip = library["lose"];
        blueFootClip = library["blue_foot"];
        greenFootClip = library["green_foot"];
        orangeFootClip = library["orange_foot"];
        seekerWinClip = library["seeker_win"];
        seekerLoseClip = library["seeker_lose"];
        hiderWinClip = library["hider_win"];
        hiderLoseClip = library["hider_lose"];
        halfTimeCountClip = library["half_time_count"];
        rengrengrengClip = library["rengrengreng"];
        countdownTickClip = library["countdown_tick"];
    }

    private AudioSource Source(string name) => scene.CreateGameObject(name + "Sound", transform).AddComponent<AudioSource>();

    /// <summary>Whether the player has the sound on; the screens that hold the switch set it when they are made.</summary>
    public Func<bool> soundSwitch = () => true;

    private bool soundOn => soundSwitch();

    protected override void Update()
    {
        if (!isInShop) return;
        timeRepeatSoundSkin -= Time.deltaTime;
        if (timeRepeatSoundSkin >= 0f) return;
        timeRepeatSoundSkin = SkinSoundRepeat;
        SkinSound();
    }

    /// <summary>Restarts <paramref name="source"/> with <paramref name="clip"/>, when sound is on.</summary>
    public void PlaySoundWithSource(AudioSource source, AudioClip? clip, bool isLoop, float volume)
    {
        if (soundOn) Restart(source, clip, isLoop, volume);
    }

    /// <summary>The button click: plays whether or not sound is on.</summary>
    public void PlayClickSound(AudioSource source, AudioClip? clip, bool isLoop, float volume) => Restart(source, clip, isLoop, volume);

    /// <summary>The button click on the click source.</summary>
    public void PlayClickSound() => PlayClickSound(clickBtnSound, clickClip, false, 1f);

    /// <summary>Like <see cref="PlaySoundWithSource"/>, but dropped while the source still plays.</summary>
    public void PlaySoundWaitingOther(AudioSource source, AudioClip? clip, bool isLoop, float volume)
    {
        if (soundOn && !source.isPlaying) Restart(source, clip, isLoop, volume);
    }

    private static void Restart(AudioSource source, AudioClip? clip, bool isLoop, float volume)
    {
        source.Stop();
        source.loop = isLoop;
        source.clip = clip;
        source.volume = volume;
        source.Play();
    }

    /// <summary>Plays <paramref name="clip"/> once at a world position, when sound is on.</summary>
    public void PlayASound(AudioClip? clip, Vector3 pos)
    {
        if (soundOn && clip != null) scene.audio.PlayClipAtPoint(clip, pos);
    }

    /// <summary>Stops <paramref name="source"/> and, when asked, plays the box clip on it, when sound is on.</summary>
    public void PlayBoxSound(AudioSource source, bool isTrue)
    {
        if (!soundOn) return;
        source.Stop();
        if (isTrue && boxClip != null) source.PlayOneShot(boxClip);
    }

    /// <summary>The music of <paramref name="mode"/>, from its start, when sound is on.</summary>
    public void PlayBGSound(GameMode mode)
    {
        if (!soundOn) return;
        backgroundSound.Stop();
        backgroundSound.loop = true;
        if (mode == GameMode.Seek) backgroundSound.clip = backgroundSeekClip;
        else if (mode == GameMode.Hide) backgroundSound.clip = backgroundHideClip;
        backgroundSound.volume = MusicVolume;
        backgroundSound.Play();
    }

    /// <inheritdoc/>
    public void PlayEndGameSound(TypeSoundFor side, bool isWin)
    {
        if (!soundOn) return;
        var clip = side switch
        {
            TypeSoundFor.Seeker => isWin ? seekerWinClip : seekerLoseClip,
            TypeSoundFor.Hider => isWin ? hiderWinClip : hiderLoseClip,
            _ => null,
        };
        if (clip != null) PlaySoundWithSource(mainPlayerSound, clip, false, 1f);
    }

    /// <summary>One random skin clip on the shop source, when sound is on.</summary>
    public void SkinSound()
    {
        if (!soundOn || skinClips.Count == 0) return;
        skinSound.PlayOneShot(skinClips[Random.Range(0, skinClips.Count)]);
    }

    /// <summary>Opens (a skin sound now and every four seconds) or closes the skin page's sounds, when sound is on.</summary>
    public void PlaySkinSound(bool isTrue)
    {
        if (!soundOn) return;
        if (isTrue)
        {
            timeRepeatSoundSkin = SkinSoundRepeat;
            SkinSound();
            isInShop = true;
        }
        else
        {
            isInShop = false;
            skinSound.Stop();
        }
    }

    /// <summary>The box clip at the human character, when sound is on.</summary>
    public void HideUnderBoxSound(Vector3 at) => PlayASound(boxClip, at);

    /// <summary>Stops <paramref name="source"/> and clears its clip.</summary>
    public void StopSound(AudioSource source)
    {
        source.Stop();
        source.clip = null;
    }

    /// <summary>Stops the level's sources; the music, the shop and the clicks go on.</summary>
    public void ResetAllSound()
    {
        StopSound(endGameSound);
        StopSound(fifthteenSecSound);
        StopSound(mainPlayerSound);
        StopSound(bossSound_1);
        StopSound(bossSound_2);
        StopSound(halfTime);
    }

    /// <summary>Mutes or unmutes every shared source but the clicks; the game's output as a whole goes silent
    /// with them, so that with the switch off the player hears nothing at all, clicks and teleports included.</summary>
    public void MuteAllSound(bool isMute)
    {
        foreach (var source in new[] { skinSound, mainPlayerSound, backgroundSound, fifthteenSecSound, endGameSound, bossSound_1, bossSound_2, halfTime })
            source.mute = isMute;
        scene.audio.volume = isMute ? 0f : 1f;
    }

    /// <summary>One tick of the countdown before play, on the timer's source, when sound is on.</summary>
    public void PlayCountdownTick() => PlaySoundWithSource(fifthteenSecSound, countdownTickClip, false, 1f);

    /// <inheritdoc/>
    public void StopWarningSound() => StopSound(fifthteenSecSound);

    /// <inheritdoc/>
    public void PlayPurpleSound() => PlaySoundWithSource(endGameSound, purpleClip, false, 1f);

    /// <inheritdoc/>
    public void PlaySkillSound(Vector3 position) => PlayASound(skillClip, position);

    /// <inheritdoc/>
    public void PlayBaseSound(Vector3 position) => PlayASound(baseClip, position);

    /// <inheritdoc/>
    public void PlayPickUpSound(Vector3 position) => PlayASound(pickUpClip, position);

    /// <inheritdoc/>
    public void PlayGoldSound(Vector3 position) => PlayASound(goldClip, position);

    /// <inheritdoc/>
    public void PlayBalloonSound(Vector3 position) => PlayASound(balloonClip, position);

    /// <inheritdoc/>
    public void PlayHideUnderBoxSound(Vector3 at) => HideUnderBoxSound(at);

    /// <inheritdoc/>
    public void PlayDoorSound(Vector3 position) => PlayASound(doorClip, position);

    /// <inheritdoc/>
    public void PlayTeleportSound(Vector3 position)
    {
        if (teleportClip != null) scene.audio.PlayClipAtPoint(teleportClip, position);
    }

    /// <inheritdoc/>
    public void PlayOrangeWarningSound() => PlaySoundWithSource(mainPlayerSound, orangeWarningClip, false, OrangeWarningVolume);

    /// <summary>Volume of the orange seeker's wake-up warning.</summary>
    public const float OrangeWarningVolume = 0.5f;
}
