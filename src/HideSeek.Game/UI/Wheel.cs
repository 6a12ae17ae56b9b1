using System.Globalization;
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Audio;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI;

/// <summary>The end screen's multiplier wheel: a pointer swinging over four zones, X2 to X5, and the bonus it pays.</summary>
public sealed class Wheel : Behaviour
{
    /// <summary>The pointer's swing limit, degrees either side.</summary>
    public const float SwingLimit = 100f;
    /// <summary>The ads placement of the bonus.</summary>
    public const string Placement = "Bonus";

    /// <summary>The pointer.</summary>
    public GameObject? clock_wise;
    /// <summary>The pointer is moving.</summary>
    public bool routing;
    /// <summary>The pointer's local rotation, degrees; only z changes.</summary>
    public Vector3 angle;
    /// <summary>The current multiplier (1 while the wheel is off).</summary>
    public int multiply = 1;
    /// <summary>Gold the wheel would pay in total.</summary>
    public int bonus;
    /// <summary>The angle is decreasing.</summary>
    public bool isRight;
    /// <summary>Swing speed, degrees per second.</summary>
    public float speedRoute = 160f;
    /// <summary>The multiplier and bonus labels.</summary>
    public Text? _multiply, _bonus;
    /// <summary>Played when the bonus is taken.</summary>
    public GameObject? confetti;
    /// <summary>The zones' chips, X2 first; the one under the pointer stands out.</summary>
    public List<GameObject> zones = new();

    /// <summary>How much the chip under the pointer grows.</summary>
    public const float ZoneHighlight = 1.25f;

    /// <summary>The multiplier of the zone under a pointer at <paramref name="z"/> degrees.</summary>
    public static int MultiplierAt(float z) => z > 30f ? 2 : z > -36f ? 3 : z > -80f ? 4 : 5;

    /// <summary>Starts (from 0, toward the negative side) or stops the wheel.</summary>
    public void SetActive(bool isTrue)
    {
        if (!isTrue)
        {
            multiply = 1;
            routing = false;
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        isRight = true;
        angle = Vector3.Zero;
        Apply();
        routing = true;
    }

    protected override void Update()
    {
        if (!routing) return;
        if (angle.Z >= SwingLimit) isRight = true;
        else if (angle.Z <= -SwingLimit) isRight = false;
        angle.Z += (isRight ? -speedRoute : speedRoute) * Time.deltaTime;
        Apply();
        Measure();
    }

    /// <summary>Reads the multiplier and the bonus off the pointer's current angle.</summary>
    public void Measure()
    {
        multiply = MultiplierAt(angle.Z);
        var ui = UIManager.instance;
        bonus = GameMath.Saturate((long)multiply * ((long)(ui?.goldRescued ?? 0) + (ui?.goldCollected ?? 0)));
        if (_multiply != null) _multiply.text = "X" + multiply.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < zones.Count; i++)
        {
            float scale = i + 2 == multiply ? ZoneHighlight : 1f;
            zones[i].transform.localScale = new Vector3(scale, scale, 1f);
        }
        if (_bonus != null) _bonus.text = bonus.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Radius of the arc the drawn pointer travels along, in canvas units.</summary>
    public float arcRadius = 120f;

    // The UI draws no rotation, so the pointer also travels along the arc its tip would sweep.
    private void Apply()
    {
        if (clock_wise == null) return;
        clock_wise.transform.localRotation = GameMath.Euler(angle);
        if (clock_wise.GetComponent<RectTransform>() is { } rect)
        {
            float rad = angle.Z * GameMath.Deg2Rad;
            rect.anchoredPosition = new Vector2(-MathF.Sin(rad) * arcRadius, MathF.Cos(rad) * arcRadius);
        }
    }

    /// <summary>The bonus offer: a ticket, or a rewarded ad.</summary>
    public void Bonus_Ads()
    {
        SoundManager.instance?.PlayClickSound();
        UIManager.instance?.RewardedOffer(Placement, Bonus);
    }

    /// <summary>Pays the level's gold again (multiplier − 1) times and stops the wheel.</summary>
    public void Bonus()
    {
        var ui = UIManager.instance;
        if (ui == null) return;
        ui.isBonusYet = true;
        ui.UpdateGold(GameMath.Saturate((long)bonus - ui.goldCollected - ui.goldRescued));
        MultiplyGold(ui, multiply);
        confetti?.SetActive(true);
        ui.UpdateTicket();
        PlayCoin(ui);
        SetActive(false);
    }

    // The counting and the flying coins run on the UI manager, which stays on when the wheel goes.

    /// <summary>Counts the end screen's gold labels up to <paramref name="multiply"/> times (Hide levels).</summary>
    private static void MultiplyGold(UIManager ui, int multiply)
    {
        if (GameController.instance?._mode != GameMode.Hide) return;
        var wallet = ui.wallet;
        ui.StartCoroutine(GoldAnimations.CountUp(multiply, wallet.goldRescued, wallet.goldCollected, ui._goldRescuedText, ui._goldCollectedText));
    }

    /// <summary>Sends the coins flying to the gold counter.</summary>
    private static void PlayCoin(UIManager ui) => ui.StartCoroutine(ui.goldAnimations.Coins(ui.Random));
}
