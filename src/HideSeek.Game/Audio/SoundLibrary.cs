using HideSeek.Engine.Audio;
using HideSeek.Engine.Audio.Synthesis;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Game.Audio;

/// <summary>
/// Every clip of the game, synthesized once from the recipes in content/sounds. The clip names the sound
/// manager needs are listed here; a missing or broken recipe is a content error naming its file. Rendering
/// runs on a worker thread from the moment the recipes are read, since nothing plays before the game scene
/// opens; a clip asked for sooner is rendered on the spot.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>The folder of the recipes, under the content folder.</summary>
    public const string Folder = "sounds";

    /// <summary>The clips the shop plays at random on its skin page.</summary>
    public static readonly string[] SkinClips = ["skin_1", "skin_2", "skin_3"];

    /// <summary>Every recipe name the game plays.</summary>
    public static readonly string[] Required =
    [
        .. SkinClips, "box", "base", "pickup", "gold", "purple", "captured", "captured_main", "balloon", "click", "teleport",
        "music_hide", "music_seek", "fifteen_sec_left", "orange_warning", "skill", "door", "winning", "lose",
        "blue_foot", "green_foot", "orange_foot", "seeker_win", "seeker_lose", "hider_win", "hider_lose",
        "half_time_count", "rengrengreng", "countdown_tick",
    ];

    private readonly Dictionary<string, Lazy<AudioClip>> _clips;

    private SoundLibrary(IReadOnlyList<SoundRecipe> recipes)
    {
        _clips = recipes.ToDictionary(r => r.name, r => new Lazy<AudioClip>(() => SoundSynthesizer.Render(r)), StringComparer.Ordinal);
        var pending = _clips.Values.ToList();
        Task.Run(() =>
        {
            foreach (var clip in pending) _ = clip.Value;
        });
    }

    /// <summary>Reads the recipes of <paramref name="contentDir"/> and starts rendering them, reporting each problem; null when any.</summary>
    public static SoundLibrary? Read(string contentDir, ContentReport report)
    {
        string dir = Path.Combine(contentDir, Folder);
        string shown = Path.Combine("content", Folder);
        if (!Directory.Exists(dir))
        {
            report.Add(new ContentProblem(shown, "$", "the folder of sound recipes is missing"));
            return null;
        }
        IReadOnlyList<SoundRecipe> recipes;
        try
        {
            int files = Directory.GetFiles(dir, "*.json").Length;
            if (files > ContentLimits.MaxSoundRecipes)
            {
                report.Add(new ContentProblem(shown, "$", $"{files} recipes, at most {ContentLimits.MaxSoundRecipes} allowed"));
                return null;
            }
            recipes = SoundRecipeParser.LoadDirectory(dir, ContentLimits.MaxFileBytes);
        }
        catch (SoundRecipeException e)
        {
            report.Add(new ContentProblem(Path.Combine(shown, Path.GetFileName(e.source)), e.path, e.rule));
            return null;
        }
        // Every clip is rendered and held at start-up, so the recipes together are bounded too.
        float seconds = recipes.Sum(r => r.length), work = recipes.Sum(r => r.voiceSeconds);
        if (seconds > ContentLimits.MaxSoundSeconds || work > ContentLimits.MaxSoundVoiceSeconds)
        {
            report.Add(new ContentProblem(shown, "$", string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"at most {ContentLimits.MaxSoundSeconds} s of clips and {ContentLimits.MaxSoundVoiceSeconds} s of voices allowed together; these last {seconds:0.#} s and render {work:0.#} s")));
            return null;
        }
        var byName = recipes.ToDictionary(r => r.name, StringComparer.Ordinal);
        bool complete = true;
        foreach (var name in Required.Where(name => !byName.ContainsKey(name)))
        {
            report.Add(new ContentProblem(Path.Combine(shown, name + ".json"), "$", $"the game plays '{name}' but no recipe names it"));
            complete = false;
        }
        return complete ? new SoundLibrary(recipes) : null;
    }

    /// <summary>The clip rendered from the recipe called <paramref name="name"/>.</summary>
    public AudioClip this[string name] =>
        _clips.TryGetValue(name, out var clip) ? clip.Value : throw new KeyNotFoundException($"no sound recipe named '{name}'");
}
