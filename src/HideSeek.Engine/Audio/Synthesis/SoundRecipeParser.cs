/*
 * Turns JSON text into checked SoundRecipe objects, from a whole folder, a single file or a
 * string. The folder loader calls the file loader for each file, which passes the text to Parse,
 * where a Reader walks the document from the root down through parts, envelopes and note steps.
 * Checking and conversion happen together: a value that breaks a rule throws a
 * SoundRecipeException naming the source and the JSON path, so no half-read recipe is returned.
 * Limits on clip length and rendering work need the finished note list, so they are tested last.
 */
using System.Globalization;
using System.Text.Json;
using HideSeek.Engine.Storage;

namespace HideSeek.Engine.Audio.Synthesis;

/// <summary>
/// Reads sound recipes from JSON and checks them. A recipe:
/// <code>
/// { "name": "pickup", "sampleRate": 22050, "volume": 0.8, "length": 2.0, "seed": 1,
///   "parts": [
///     { "wave": "square", "frequency": "E5", "frequencyEnd": "B5", "sweep": "exponential", "duration": 0.12 },
///     { "wave": "sine", "chord": ["C4", "E4", "G4"], "start": 0.1, "duration": 0.5,
///       "envelope": { "attack": 0.01, "decay": 0.1, "sustain": 0.6, "release": 0.2 } },
///     { "wave": "triangle", "bpm": 120, "notes": ["C4 1", "E4+G4 0.5", "- 0.5"], "repeat": 4, "gate": 0.9 },
///     { "wave": "noise", "duration": 0.05, "volume": 0.3 } ] }
/// </code>
/// A part plays one tone or sweep (frequency, duration), one chord (chord, duration), a sequence of notes
/// in beats ("pitch[+pitch…] beats", "-" a rest, "x" an unpitched hit), or, for noise, just a duration.
/// Pitches are hertz or note names. Unknown fields are errors, so typos do not pass silently.
/// </summary>
public static class SoundRecipeParser
{
    /// <summary>Seconds a clip may last (the longest shipped, the Hide music loop, is 17.1).</summary>
    public const float MaxClipSeconds = 60f;
    /// <summary>Parts of one recipe (shipped: 4).</summary>
    public const int MaxParts = 64;
    /// <summary>Steps in one part's notes, and notes of a part once repeated (shipped: 28 and 64).</summary>
    public const int MaxSteps = 1000;
    /// <summary>Pitches sounding together in a chord or a step (shipped: 3).</summary>
    public const int MaxVoices = 8;
    /// <summary>Seconds of sound rendered for one clip, all voices summed (shipped: 71, the Hide music); bounds the work at start-up.</summary>
    public const float MaxVoiceSeconds = 600f;

    /// <summary>
    /// Trailing commas and comments are accepted in recipe files, although strict JSON forbids
    /// both.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Every *.json recipe of a folder, in file-name order; two recipes of one name are an error, and
    /// so is a file of more than <paramref name="maxFileBytes"/> bytes (refused before it is parsed).</summary>
    public static IReadOnlyList<SoundRecipe> LoadDirectory(string directory, int maxFileBytes = 1 << 20)
    {
        // One bad recipe ends the whole load with its exception; an empty folder gives an empty
        // list.
        var recipes = new List<SoundRecipe>();
        // Maps each recipe name to the file that first used it, so a duplicate error can name both
        // files. Names are compared ordinally: "pickup" and "Pickup" count as two recipes.
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        // Directory.GetFiles promises no order, so the explicit ordinal sort is what makes the
        // result, and which of two duplicates gets reported, the same on every machine.
        foreach (var file in Directory.GetFiles(directory, "*.json").Order(StringComparer.Ordinal))
        {
            var recipe = LoadFile(file, maxFileBytes);
            if (seen.TryGetValue(recipe.name, out var other))
                throw new SoundRecipeException(file, "$.name", $"'{recipe.name}' is already the name of {other}");
            seen.Add(recipe.name, file);
            recipes.Add(recipe);
        }
        return recipes;
    }

    /// <summary>The recipe in a file of at most <paramref name="maxFileBytes"/> bytes.</summary>
    public static SoundRecipe LoadFile(string path, int maxFileBytes = 1 << 20)
    {
        string text;
        try
        {
            text = BoundedFile.ReadAllText(path, maxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The path "$" stands for the whole document, since nothing has been parsed yet. A
            // size refusal keeps its own message; other read failures get the "cannot be read"
            // prefix. The cause stays attached as the inner exception.
            throw new SoundRecipeException(path, "$", e is FileTooLargeException ? e.Message : "cannot be read: " + e.Message, e);
        }
        return Parse(text, path);
    }

    /// <summary>The recipe in <paramref name="json"/>; <paramref name="source"/> names it in errors.</summary>
    public static SoundRecipe Parse(string json, string source)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(json, Options); }
        catch (JsonException e)
        {
            throw new SoundRecipeException(source, $"line {e.LineNumber + 1}", "not valid JSON: " + e.Message, e);
        }
        // Elements are only valid until their document is disposed, so the recipe must be fully
        // built inside this statement and hold only copied strings and numbers, never a
        // JsonElement.
        using (document) return new Reader(source).Recipe(document.RootElement);
    }

    /// <summary>
    /// Converts one document, its only state being the source name for error messages. Methods take
    /// the path of the element they read and extend it for children, as in
    /// "$.parts[0].envelope.attack", so errors point at the exact value.
    /// </summary>
    private sealed class Reader
    {
        /// <summary>
        /// These three lists decide which fields are accepted at each level. A new field has to be
        /// added here as well as read below, or Object rejects the recipes that use it.
        /// </summary>
        private static readonly string[] RecipeFields = { "name", "sampleRate", "volume", "length", "seed", "parts" };
        private static readonly string[] PartFields =
        {
            "wave", "volume", "duty", "start", "envelope", "sweep", "frequency", "frequencyEnd", "duration", "chord",
            "notes", "bpm", "repeat", "gate",
        };
        private static readonly string[] EnvelopeFields = { "attack", "decay", "sustain", "release" };

        private readonly string _source;

        public Reader(string source) => _source = source;

        /// <summary>
        /// Returns the exception instead of throwing it, so that call sites write "throw
        /// Error(...)" and the compiler knows that the path ends there.
        /// </summary>
        private SoundRecipeException Error(string path, string rule) => new(_source, path, rule);

        public SoundRecipe Recipe(JsonElement root)
        {
            // Must come before any TryGetProperty, which throws its own InvalidOperationException
            // on an element that is not an object.
            Object(root, "$", RecipeFields);
            // A missing name and one of the wrong type both become empty and share the error
            // below. Trimming is only for that test; the name is stored as written.
            string name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
            if (name.Trim().Length == 0) throw Error("$.name", "a recipe needs a non-empty name");
            int rate = (int)Number(root, "$", "sampleRate", SoundRecipe.DefaultSampleRate, 8000, 48000, whole: true);
            float volume = Number(root, "$", "volume", 1f, 0f, 1f);
            // Null means that the length is worked out from the notes, so absence has to be told
            // apart from a value; the 0 fallback is never used.
            float? length = root.TryGetProperty("length", out _) ? Number(root, "$", "length", 0f, 0.001f, MaxClipSeconds) : null;
            int seed = (int)Number(root, "$", "seed", 1f, int.MinValue, int.MaxValue, whole: true);
            if (!root.TryGetProperty("parts", out var parts) || parts.ValueKind != JsonValueKind.Array || parts.GetArrayLength() == 0)
                throw Error("$.parts", "a recipe needs a non-empty array of parts");
            if (parts.GetArrayLength() > MaxParts) throw Error("$.parts", $"{parts.GetArrayLength()} parts, at most {MaxParts} allowed");
            var list = new List<SoundPart>();
            int i = 0;
            foreach (var part in parts.EnumerateArray()) list.Add(Part(part, $"$.parts[{i++}]"));
            var recipe = new SoundRecipe(name, rate, volume, length, seed, list);
            // A given length has already passed this limit, so the test matters for computed ones:
            // a note starting at 50 s and held for 12 s passes its own field checks but makes the
            // clip too long.
            if (recipe.length > MaxClipSeconds)
                throw Error("$.parts", $"the clip lasts {Show(recipe.length)} s, at most {Show(MaxClipSeconds)} allowed");
            // Bounds the work that the other limits leave open. A three-note chord held 0.5 s with
            // a 0.2 s release counts 3 × 0.7 = 2.1 s; whatever lies past the clip's end counts
            // nothing.
            float work = recipe.voiceSeconds;
            if (work > MaxVoiceSeconds)
                throw Error("$.parts", $"{Show(work)} seconds of voices to render, at most {Show(MaxVoiceSeconds)} allowed");
            return recipe;
        }

        private SoundPart Part(JsonElement e, string path)
        {
            Object(e, path, PartFields);
            var wave = Choice<Waveform>(e, path, "wave", required: true, Waveform.Sine);
            float volume = Number(e, path, "volume", 1f, 0f, 1f);
            float duty = Number(e, path, "duty", 0.5f, 0.05f, 0.95f);
            float start = Number(e, path, "start", 0f, 0f, 600f);
            var sweep = Choice<SweepCurve>(e, path, "sweep", required: false, SweepCurve.Exponential);
            var envelope = e.TryGetProperty("envelope", out var env) ? Envelope(env, path + ".envelope") : SoundEnvelope.Default;

            bool hasFrequency = e.TryGetProperty("frequency", out var frequency);
            bool hasChord = e.TryGetProperty("chord", out var chord);
            bool hasNotes = e.TryGetProperty("notes", out var notes);
            // At most one source of pitch may be given. None is valid just for noise, which then
            // becomes a single note with an empty frequency list.
            int kinds = (hasFrequency ? 1 : 0) + (hasChord ? 1 : 0) + (hasNotes ? 1 : 0);
            if (kinds > 1) throw Error(path, "give only one of frequency, chord and notes");
            if (kinds == 0 && wave != Waveform.Noise) throw Error(path, "a tone needs a frequency, a chord or notes");
            // Also rejects frequencyEnd next to a chord or notes, because only a single frequency
            // can sweep.
            if (!hasFrequency && e.TryGetProperty("frequencyEnd", out _)) throw Error(path + ".frequencyEnd", "a sweep needs a frequency to start from");
            // Fields that would have no effect are refused rather than ignored, so an author
            // learns that a tempo on a single tone does nothing.
            foreach (var seqOnly in new[] { "bpm", "repeat", "gate" })
                if (!hasNotes && e.TryGetProperty(seqOnly, out _)) throw Error($"{path}.{seqOnly}", "only a part with notes takes this");
            if (hasNotes && e.TryGetProperty("duration", out _)) throw Error(path + ".duration", "a part with notes takes its length from the beats");

            var list = new List<SoundNote>();
            if (hasNotes)
            {
                Sequence(e, notes, path, wave, start, list);
            }
            else
            {
                // Checked here because Number would quietly return its fallback for a missing
                // field.
                if (!e.TryGetProperty("duration", out _)) throw Error(path + ".duration", "required");
                float duration = Number(e, path, "duration", 0f, 0.001f, 600f);
                IReadOnlyList<float> frequencies = Array.Empty<float>();
                float? end = null;
                if (hasFrequency)
                {
                    frequencies = new[] { Frequency(frequency, path + ".frequency") };
                    if (e.TryGetProperty("frequencyEnd", out var fe)) end = Frequency(fe, path + ".frequencyEnd");
                }
                else if (hasChord)
                {
                    if (chord.ValueKind != JsonValueKind.Array || chord.GetArrayLength() == 0) throw Error(path + ".chord", "a non-empty array of pitches");
                    if (chord.GetArrayLength() > MaxVoices) throw Error(path + ".chord", $"{chord.GetArrayLength()} pitches, at most {MaxVoices} allowed");
                    var pitches = new List<float>();
                    int c = 0;
                    foreach (var p in chord.EnumerateArray()) pitches.Add(Frequency(p, $"{path}.chord[{c++}]"));
                    frequencies = pitches;
                }
                // A tone, a sweep, a chord and a noise burst all end up as one note; just the
                // frequency list and the optional end differ.
                list.Add(new SoundNote(start, duration, frequencies, end));
            }
            return new SoundPart(wave, volume, duty, envelope, sweep, list);
        }

        /// <summary>
        /// Appends the notes of a step sequence to the list. Steps are all parsed and checked
        /// first, then laid out in time once per repeat, so text is parsed once however often it
        /// repeats.
        /// </summary>
        private void Sequence(JsonElement e, JsonElement notes, string path, Waveform wave, float start, List<SoundNote> list)
        {
            if (notes.ValueKind != JsonValueKind.Array || notes.GetArrayLength() == 0) throw Error(path + ".notes", "a non-empty array of \"pitch beats\" steps");
            if (notes.GetArrayLength() > MaxSteps) throw Error(path + ".notes", $"{notes.GetArrayLength()} steps, at most {MaxSteps} allowed");
            if (!e.TryGetProperty("bpm", out _)) throw Error(path + ".bpm", "a part with notes needs a tempo");
            float bpm = Number(e, path, "bpm", 120f, 20f, 400f);
            int repeat = (int)Number(e, path, "repeat", 1f, 1f, 1000f, whole: true);
            float gate = Number(e, path, "gate", 0.9f, 0.05f, 1f);
            // Seconds per beat: 120 bpm gives 60 / 120 = 0.5.
            float beat = 60f / bpm;

            var steps = new List<(float beats, float[]? pitches)>();
            int i = 0;
            foreach (var step in notes.EnumerateArray())
            {
                string at = $"{path}.notes[{i++}]";
                if (step.ValueKind != JsonValueKind.String) throw Error(at, "a step is a string \"pitch beats\"");
                // Extra spaces between or around the two words are tolerated.
                var words = step.GetString()!.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (words.Length != 2) throw Error(at, $"'{step.GetString()}': a step is \"pitch beats\", e.g. \"C4 1\" or \"- 0.5\"");
                // Writing the test as !(beats > 0) also catches NaN, which "beats <= 0" would let
                // through.
                if (!float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float beats) || !(beats > 0f) || beats > 64f)
                    throw Error(at, $"'{words[1]}': beats must be a number above 0 and at most 64");
                // Null marks a rest and an empty array an unpitched hit. The layout loop below
                // relies on the difference: a rest adds no note, a hit adds one without
                // frequencies.
                float[]? pitches = null;
                if (words[0] == "x")
                {
                    if (wave != Waveform.Noise) throw Error(at, "'x' (an unpitched hit) needs the noise wave");
                    pitches = Array.Empty<float>();
                }
                else if (words[0] != "-")
                {
                    var names = words[0].Split('+');
                    if (names.Length > MaxVoices) throw Error(at, $"{names.Length} pitches, at most {MaxVoices} allowed");
                    pitches = new float[names.Length];
                    for (int k = 0; k < names.Length; k++)
                        if (!Pitch.TryParse(names[k], out pitches[k])) throw Error(at, $"'{names[k]}' is not a pitch (hertz or a note such as C4, F#3, Bb5)");
                }
                steps.Add((beats, pitches));
            }

            // Tested before the layout so that the list never grows past the limit. Rests count
            // too, although they add no note.
            if ((long)steps.Count * repeat > MaxSteps)
                throw Error(path + ".repeat", $"{steps.Count} steps × {repeat} repeats, at most {MaxSteps} notes allowed");
            float time = start;
            for (int r = 0; r < repeat; r++)
            {
                foreach (var (beats, pitches) in steps)
                {
                    float length = beats * beat;
                    // The gate shortens the held part only, while time moves on by the full step.
                    // At 120 bpm with gate 0.9, "C4 1" is held for 0.45 s and the next step starts
                    // 0.5 s after it. Repeats share the same pitch array, so it must not be
                    // modified.
                    if (pitches != null) list.Add(new SoundNote(time, length * gate, pitches));
                    // Rests advance the time as well. A rest at the very end adds nothing to a
                    // computed clip length, which follows the last note.
                    time += length;
                }
            }
        }

        private static string Show(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

        /// <summary>
        /// Fields left out take the default envelope's values one by one, so giving only a release
        /// keeps the short default attack.
        /// </summary>
        private SoundEnvelope Envelope(JsonElement e, string path)
        {
            Object(e, path, EnvelopeFields);
            return new SoundEnvelope(
                Number(e, path, "attack", SoundEnvelope.Default.attack, 0f, 60f),
                Number(e, path, "decay", SoundEnvelope.Default.decay, 0f, 60f),
                Number(e, path, "sustain", SoundEnvelope.Default.sustain, 0f, 1f),
                Number(e, path, "release", SoundEnvelope.Default.release, 0f, 60f));
        }

        private float Frequency(JsonElement e, string path)
        {
            float hertz;
            // Strings may hold a note name or plain hertz, so 440, "440" and "A4" mean the same.
            if (e.ValueKind == JsonValueKind.Number) hertz = e.GetSingle();
            else if (e.ValueKind == JsonValueKind.String && Pitch.TryParse(e.GetString()!, out hertz)) { }
            else throw Error(path, $"{e.GetRawText()} is not a pitch (hertz or a note such as C4, F#3, Bb5)");
            if (!(hertz >= 20f && hertz <= 20000f)) throw Error(path, $"{hertz} Hz lies outside 20 to 20000 Hz");
            return hertz;
        }

        /// <summary>
        /// Field names are matched exactly, including case, so "Volume" is reported as unknown
        /// along with the list of valid names.
        /// </summary>
        private void Object(JsonElement e, string path, string[] fields)
        {
            if (e.ValueKind != JsonValueKind.Object) throw Error(path, "must be an object");
            foreach (var property in e.EnumerateObject())
                if (Array.IndexOf(fields, property.Name) < 0)
                    throw Error($"{path}.{property.Name}", $"unknown field (known: {string.Join(", ", fields)})");
        }

        private float Number(JsonElement e, string path, string field, float fallback, float min, float max, bool whole = false)
        {
            // Only an absent field gets the fallback, which is not range-checked. An explicit null
            // is present and fails below as not a number.
            if (!e.TryGetProperty(field, out var value)) return fallback;
            string at = $"{path}.{field}";
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double number))
                throw Error(at, $"{value.GetRawText()} is not a number");
            // Wholeness and range are tested on the double, before narrowing to float could round
            // a fraction away. 2.0 counts as whole, 2.5 does not.
            if (whole && number != Math.Floor(number)) throw Error(at, $"{number} must be a whole number");
            if (!(number >= min && number <= max))
                throw Error(at, $"{number.ToString(CultureInfo.InvariantCulture)} lies outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
            return (float)number;
        }

        private T Choice<T>(JsonElement e, string path, string field, bool required, T fallback) where T : struct, Enum
        {
            string at = $"{path}.{field}";
            if (!e.TryGetProperty(field, out var value))
                return required ? throw Error(at, "required") : fallback;
            // Names are lowercased but the text is not, so "square" matches and "Square" is an
            // error. Renaming an enum member therefore changes the recipe format.
            var names = Enum.GetNames<T>().Select(n => n.ToLowerInvariant()).ToArray();
            string text = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
            int index = Array.IndexOf(names, text);
            if (index < 0) throw Error(at, $"'{text}' is not one of {string.Join(", ", names)}");
            // GetNames and GetValues list the members in the same order, so an index into one is
            // valid for the other.
            return Enum.GetValues<T>()[index];
        }
    }
}
