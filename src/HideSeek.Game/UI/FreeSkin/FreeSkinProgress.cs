using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI.FreeSkin;

/// <summary>
/// The free-skin bar: five won levels fill it, one animated step each; when full, the claim panel shows the
/// skin dancing. Skins the player already owns are skipped; once none is left the bar is gone for good.
/// </summary>
public sealed class FreeSkinProgress : Behaviour, IFreeSkinBar
{
    /// <summary>Fill gained per second while the bar fills, and the delay before the miss-out button shows.</summary>
    public const float FillSpeed = 0.1f, MissOutDelay = 3f;
    /// <summary>Steps of a full bar.</summary>
    public const int Steps = 5;

    /// <summary>The free skins in the order they are offered.</summary>
    public SkinFreeData skinFreeData = null!;
    /// <summary>Position in the list of the skin being earned.</summary>
    public int indexSkinFree;
    /// <summary>Steps filled, 0 to 5.</summary>
    public int indexProgress;
    /// <summary>Fill level of each step.</summary>
    public readonly float[] progressValues = [0f, 0.18f, 0.35f, 0.65f, 0.81f, 1f];
    /// <summary>The fill the bar is heading for.</summary>
    public float progressVal;
    /// <summary>The bar.</summary>
    public Image fill = null!;
    /// <summary>The bar is filling.</summary>
    public bool isProgressing;
    /// <summary>Picture of the skin being earned.</summary>
    public Image avatar = null!;
    /// <summary>Ticket icon, shown while the bar is full; the claim panel; its miss-out button; the bar's animated part.</summary>
    public GameObject ticket = null!, claimPanel = null!, missOutButton = null!, animHolder = null!;
    /// <summary>The claim panel's frame of the dancing model.</summary>
    public Image claimPanelAvatar = null!;
    /// <summary>The model shown in the claim panel while it is open.</summary>
    public GameObject? curFreeSkin;

    /// <summary>Which skins are owned: the shop's owned list.</summary>
    public Func<List<int>> ownedSkins = () => new List<int>();
    /// <summary>Makes the display model of a skin template by name.</summary>
    public Func<string, GameObject>? makeSkin;
    /// <summary>Places the display model in front of the camera each frame while the panel is open.</summary>
    public ClaimModelStage? stage;
    /// <summary>The picture for an entry (its avatar, or what stands for it when the sprite set lacks it).</summary>
    public Action<Image, SkinFree>? showAvatar;
    /// <summary>The offer cards; the claim panel takes its turn among them.</summary>
    public OfferQueue? offerQueue;

    private static DataController data => DataController.instance ?? throw new InvalidOperationException("the free-skin bar needs the scene's DataController");

    /// <summary>The entry being earned, or null once every free skin has been given.</summary>
    public SkinFree? current => indexSkinFree >= 0 && indexSkinFree < skinFreeData.listSkinFree.Count ? skinFreeData.listSkinFree[indexSkinFree] : null;

    /// <summary>True while the bar is full and the skin unclaimed.</summary>
    public bool isFull => progressVal >= 1f;

    public bool claimShown => claimPanel.activeInHierarchy;

    /// <summary>Loads the saved position and fill.</summary>
    public void Init()
    {
        indexProgress = Math.Clamp(data.Load_Progress(), 0, Steps);
        indexSkinFree = data.Load_Index_Free_Skin();
        isProgressing = false;
        if (current is not { } entry)
        {
            gameObject.SetActive(false);
            return;
        }
        ShowAvatar(entry);
        progressVal = progressValues[indexProgress];
        fill.fillAmount = progressVal;
        ticket.SetActive(indexProgress >= Steps);
    }

    /// <summary>A won level: one more step, and the claim panel when the bar is full.</summary>
    public void Progress()
    {
        if (current is not { } entry) return;
        if (indexProgress >= Steps)
        {
            isProgressing = false;
            return;
        }
        indexProgress += 1;
        progressVal = progressValues[indexProgress];
        data.Save_Progress(indexProgress);
        isProgressing = true;
        if (progressVal < 1f) return;
        if (offerQueue != null) offerQueue.Due(OfferCard.FreeSkinClaim, () => OpenClaimPanel(entry));
        else OpenClaimPanel(entry);
    }

    // Only while the end screen the bar sits on is still up and the skin still unclaimed.
    private void OpenClaimPanel(SkinFree entry)
    {
        if (!gameObject.activeInHierarchy || !isFull || current != entry) return;
        ticket.SetActive(true);
        animHolder.transform.localScale = Vector3.Zero;
        if (makeSkin != null)
        {
            curFreeSkin = makeSkin(entry.skinInShop);
            DanceAnim(curFreeSkin);
        }
        GameController.instance?.ActiveAllName(false);
        claimPanel.SetActive(true);
        stage?.Show(curFreeSkin);
        SetShadows(LightShadows.None);
        Invoke(nameof(MissOutAppear), MissOutDelay);
    }

    // The skin's show dance, which keeps its face to the camera.
    private static void DanceAnim(GameObject model)
    {
        foreach (var animator in model.GetComponentsInChildren<Engine.Animation.Animator>(includeInactive: true))
            if (animator.HasParameter(Player.StateParameter)) animator.SetInteger(Player.StateParameter, (int)AnimationIndex.Show);
    }

    /// <summary>Finishes the fill at once.</summary>
    public void ProgressComplete()
    {
        if (!isProgressing) return;
        isProgressing = false;
        fill.fillAmount = progressVal;
    }

    /// <summary>Shows the miss-out button if the claim panel is still open.</summary>
    public void MissOutAppear()
    {
        if (claimPanel.activeSelf) missOutButton.SetActive(true);
    }

    /// <summary>Closes the claim panel; the bar stays full and the skin can still be claimed from it.</summary>
    public void MissOutBtn()
    {
        CancelInvoke(nameof(MissOutAppear));
        if (curFreeSkin != null)
        {
            Destroy(curFreeSkin);
            curFreeSkin = null;
        }
        stage?.Show(null);
        missOutButton.SetActive(false);
        claimPanel.SetActive(false);
        animHolder.transform.localScale = Vector3.One;
        isProgressing = false;
        fill.fillAmount = 1f;
        GameController.instance?.ActiveAllName(true);
        SetShadows(LightShadows.Soft);
    }

    /// <summary>Moves to the next free skin the player does not own; hides the bar when none is left.</summary>
    public void UpdateNextSkin()
    {
        var owned = ownedSkins();
        var list = skinFreeData.listSkinFree;
        while (indexSkinFree < list.Count && CheckIndexInList(list[indexSkinFree].indexReal, owned)) indexSkinFree += 1;
        data.Save_Index_Free_Skin(indexSkinFree);
        if (current is not { } entry)
        {
            isProgressing = false;
            gameObject.SetActive(false);
            return;
        }
        ShowAvatar(entry);
        if (indexProgress >= Steps)
        {
            progressVal = 0f;
            indexProgress = 0;
            ticket.SetActive(false);
        }
        fill.fillAmount = progressVal;
        data.Save_Progress(indexProgress);
    }

    /// <summary>Whether <paramref name="index"/> is in <paramref name="listIndex"/>.</summary>
    public bool CheckIndexInList(int index, List<int> listIndex) => listIndex.Contains(index);

    protected override void Update()
    {
        if (!isProgressing) return;
        fill.fillAmount = Math.Min(fill.fillAmount + FillSpeed * Time.deltaTime, 1f);
        if (fill.fillAmount >= progressVal) isProgressing = false;
    }

    private void ShowAvatar(SkinFree entry)
    {
        if (showAvatar != null) showAvatar(avatar, entry);
        else avatar.sprite = entry.avatar;
    }

    private static void SetShadows(LightShadows shadows)
    {
        if (GameController.instance?.theLight is { } light) light.shadows = shadows;
    }
}
