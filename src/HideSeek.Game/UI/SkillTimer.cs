using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI;

/// <summary>
/// The HUD's badge for the human's running skill: the skill's own icon on its disc and the whole seconds it
/// has left, shown while the ring round the character runs and gone when it ends.
/// </summary>
public sealed class SkillTimer : Behaviour
{
    // Every label shown is kept, so a running skill allocates nothing frame by frame.
    private static readonly Dictionary<int, string> Labels = new();

    /// <summary>The badge's parts: the plate shown and hidden, the disc and glyph of the skill, and the seconds.</summary>
    public GameObject? badge;
    /// <inheritdoc cref="badge"/>
    public Image? disc, glyph;
    /// <inheritdoc cref="badge"/>
    public Text? seconds;
    /// <summary>Whose skill it shows; the level's human when left unset.</summary>
    public Func<MainPlayer?> human = () => GameController.instance?._listPlayers.Count > 0 ? GameController.instance._listPlayers[0] as MainPlayer : null;
    /// <summary>The skills' looks; the level's when left unset.</summary>
    public Func<SkillDisplay?> display = () => GameController.instance?.skillDisplay;

    private TypeSkill _shown = TypeSkill.None;

    /// <summary>The time left as the badge says it: whole seconds rounded up, so "1 s" shows until the end.</summary>
    public static string Label(float secondsLeft)
    {
        int whole = (int)MathF.Ceiling(MathF.Max(0f, secondsLeft) - LevelTimer.TickTolerance);
        if (!Labels.TryGetValue(whole, out var text)) Labels[whole] = text = whole.ToString(CultureInfo.InvariantCulture) + " s";
        return text;
    }

    protected override void Start() => badge?.SetActive(false);

    protected override void Update()
    {
        var h = human();
        bool running = h != null && h.ringSkill != TypeSkill.None && h.timeActiveSkill > 0f;
        if (badge != null && badge.activeSelf != running) badge.SetActive(running);
        if (!running) return;
        if (h!.ringSkill != _shown) ShowSkill(h.ringSkill);
        if (seconds != null) seconds.text = Label(h.timeActiveSkill);
    }

    private void ShowSkill(TypeSkill skill)
    {
        _shown = skill;
        var looks = display();
        int i = (int)skill;
        var look = looks != null && i >= 0 && i < looks.listSkillImgs.Count ? looks.Icon(looks.listSkillImgs[i]) : null;
        if (glyph != null) glyph.sprite = look?.glyph ?? GameIcons.Star;
        if (disc != null) disc.color = look is null ? SkillImage.PlainDisc : Color.FromHex(look.disc);
    }
}
