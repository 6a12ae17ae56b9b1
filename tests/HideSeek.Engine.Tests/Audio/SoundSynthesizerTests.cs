/*
 * Checks the path from a JSON sound recipe to a finished clip: SoundRecipeParser turns text into a
 * recipe, and SoundSynthesizer renders that into samples. The recipes at the top are shared by
 * several tests, so a change to one can move expected lengths, names or load order elsewhere. The
 * tests cover clip length, note sequences, pitch, repeatable output, loops that join cleanly and
 * the envelope curve. The last two cover errors, which must name the source, the place and the
 * broken rule, and loading a whole folder.
 */
using HideSeek.Engine.Audio.Synthesis;

namespace HideSeek.Engine.Tests.Audio;

public class SoundSynthesizerTests
{
    /// <summary>
    /// Gives no sample rate, so it also shows the default of 22050. Its length is 0.12 s of tone
    /// plus 0.08 s of release.
    /// </summary>
    private const string Pickup = """
        { "name": "pickup", "volume": 0.8,
          "parts": [ { "wave": "square", "frequency": "E5", "frequencyEnd": "B5", "duration": 0.12,
                       "envelope": { "attack": 0.005, "decay": 0.05, "sustain": 0.5, "release": 0.08 } } ] }
        """;

    /// <summary>
    /// The chord rings until 0.5 + 0.25 = 0.75 s and so overlaps the second part, which starts at
    /// 0.5 s.
    /// </summary>
    private const string Win = """
        { "name": "win", "sampleRate": 44100,
          "parts": [
            { "wave": "triangle", "chord": ["C4", "E4", "G4"], "duration": 0.5, "envelope": { "release": 0.25 } },
            { "wave": "sine", "start": 0.5, "frequency": 1046.5, "duration": 0.3 } ] }
        """;

    /// <summary>
    /// Each part fills 16 beats, for example 8 beats of melody played twice, and 16 beats at 120
    /// bpm are 8 s. The comment line inside the recipe also requires the parser to accept comments
    /// in JSON.
    /// </summary>
    private const string MenuLoop = """
        // Four bars at 120 bpm: melody, bass and a hi-hat, cut to exactly 8 s so the loop is seamless.
        { "name": "menu_loop", "length": 8,
          "parts": [
            { "wave": "square", "duty": 0.25, "volume": 0.4, "bpm": 120, "repeat": 2,
              "notes": ["C5 1", "E5 1", "G5 1", "E5 1", "F5 1", "A5 1", "G5 2"] },
            { "wave": "triangle", "volume": 0.6, "bpm": 120, "repeat": 4, "notes": ["C3 2", "G2 2"] },
            { "wave": "noise", "volume": 0.15, "bpm": 120, "repeat": 16, "gate": 0.2,
              "envelope": { "attack": 0, "decay": 0.03, "sustain": 0, "release": 0 }, "notes": ["x 0.5", "- 0.5"] } ] }
        """;

    /// <summary>
    /// The chords and the melody each come to 128 beats, a full 60 s at 128 bpm, while the noise
    /// part fills 30 s. The given length of 30 must therefore win over the longer parts.
    /// </summary>
    private const string Thirty = """
        { "name": "long_loop", "length": 30,
          "parts": [
            { "wave": "saw", "volume": 0.3, "bpm": 128, "repeat": 16, "notes": ["C4+E4+G4 2", "A3+C4+E4 2", "F3+A3+C4 2", "G3+B3+D4 2"] },
            { "wave": "sine", "volume": 0.5, "bpm": 128, "repeat": 32, "notes": ["C5 0.5", "D5 0.5", "E5 0.5", "G5 0.5", "- 2"] },
            { "wave": "noise", "volume": 0.1, "bpm": 128, "repeat": 128, "gate": 0.1, "notes": ["3000 0.5"] } ] }
        """;

    [Theory]
    [InlineData(Pickup, 0.20f, 22050)]    // duration plus release
    [InlineData(Win, 0.81f, 44100)]       // the later part ends last: 0.5 + 0.3 + the default release 0.01
    [InlineData(MenuLoop, 8f, 22050)]     // fixed length wins
    [InlineData(Thirty, 30f, 22050)]
    public void A_clip_lasts_as_long_as_its_recipe_says(string json, float seconds, int rate)
    {
        var recipe = SoundRecipeParser.Parse(json, "test.json");
        var clip = SoundSynthesizer.Render(recipe);
        Assert.Equal(rate, clip.frequency);
        // The sample count is rounded to the nearest whole one: 0.81 s at 44100 is 35721.
        Assert.Equal((int)Math.Round(seconds * rate), clip.samples);
        Assert.Equal(seconds, clip.length, 4);
        // Holds even where several parts sound at once, so the mix must stay within full scale.
        Assert.All(clip.data.ToArray(), s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void A_sequence_takes_its_length_from_tempo_beats_and_repeats()
    {
        // A release of 0 adds no tail, so the length comes from the beats and the start alone.
        var recipe = SoundRecipeParser.Parse("""
            { "name": "seq", "parts": [ { "wave": "sine", "bpm": 90, "repeat": 3, "start": 0.25,
              "envelope": { "release": 0 }, "gate": 1, "notes": ["A4 1", "- 0.5", "C5+E5 1.5"] } ] }
            """, "seq.json");
        // 3 beats per pass at 90 bpm = 2 s, three passes, after a 0.25 s start.
        Assert.Equal(6.25f, recipe.length, 4);
        // A rest takes up time but is not stored as a note: two sounding notes in each of three
        // passes make 6.
        Assert.Equal(6, recipe.parts[0].notes.Count);
        // Index 1 is the C5+E5 chord, because the rest before it left no entry.
        Assert.Equal(2, recipe.parts[0].notes[1].frequencies.Count);
        // C5 lies three semitones above A4, which is 440 Hz, so 440 * 2^(3/12) is about 523.3 Hz.
        Assert.Equal(880f * MathF.Pow(2f, 3f / 12f) / 2f, recipe.parts[0].notes[1].frequencies[0], 1);
    }

    [Fact]
    public void Rendering_is_deterministic_and_a_tone_has_its_pitch()
    {
        // This recipe has a noise part, so equal samples mean that the noise repeats as well. The
        // two source names differ and must not affect the sound.
        var a = SoundSynthesizer.Render(SoundRecipeParser.Parse(MenuLoop, "a"));
        var b = SoundSynthesizer.Render(SoundRecipeParser.Parse(MenuLoop, "b"));
        Assert.True(a.data.SequenceEqual(b.data));

        var tone = SoundSynthesizer.Render(SoundRecipeParser.Parse("""
            { "name": "a440", "parts": [ { "wave": "sine", "frequency": "A4", "duration": 1, "envelope": { "attack": 0, "release": 0 } } ] }
            """, "a440"));
        // A sine crosses zero upwards once per cycle, so one second of A4 gives about 440
        // crossings. The margin of one covers a crossing that falls on the clip's edge.
        int rising = 0;
        var d = tone.data;
        for (int i = 1; i < d.Length; i++) if (d[i - 1] < 0f && d[i] >= 0f) rising++;
        Assert.InRange(rising, 439, 441);
        // With no volume given and no attack or release, the tone reaches full scale.
        Assert.Equal(1f, d.ToArray().Max(), 2);
    }

    [Fact]
    public void A_loop_s_note_ringing_past_its_end_goes_on_from_its_start_so_the_join_does_not_click()
    {
        // The note is held until 1.1 s and released by 1.15 s, but the clip is 1 s long, so the
        // last 0.15 s has to be heard at the start.
        var loop = SoundSynthesizer.Render(SoundRecipeParser.Parse("""
            { "name": "loop", "length": 1,
              "parts": [ { "wave": "sine", "frequency": "A3", "start": 0.5, "duration": 0.6, "envelope": { "attack": 0.01, "release": 0.05 } } ] }
            """, "loop"));
        var d = loop.data;
        // The largest step between neighbouring samples is the yardstick: the step from the last
        // sample back to the first may not exceed it.
        float inside = 0f;
        for (int i = 1; i < d.Length; i++) inside = MathF.Max(inside, MathF.Abs(d[i] - d[i - 1]));
        Assert.InRange(MathF.Abs(d[0] - d[^1]), 0f, inside);
        // This is 0.05 s into the clip, long before the note's own start at 0.5 s, so sound here
        // can only be the wrapped tail. Two samples a tenth of a cycle apart are tried, since a
        // sine may be near zero at one of them.
        Assert.True(MathF.Abs(d[loop.frequency / 20]) > 0.1f || MathF.Abs(d[loop.frequency / 20 + 10]) > 0.1f, "the tail is heard after the join");
    }

    [Fact]
    public void The_envelope_rises_decays_holds_and_releases()
    {
        // Attack 0.1 s, decay 0.1 s, sustain level 0.5, release 0.2 s. Level takes the time since
        // the start and how long the note is held: at 1.1 s, with a hold of 1 s, half the release
        // has passed and 0.5 has dropped to 0.25.
        var env = new SoundEnvelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, env.Level(0.05f, 1f), 4);
        Assert.Equal(1f, env.Level(0.1f, 1f), 4);
        Assert.Equal(0.75f, env.Level(0.15f, 1f), 4);
        Assert.Equal(0.5f, env.Level(0.9f, 1f), 4);
        Assert.Equal(0.25f, env.Level(1.1f, 1f), 4);
        Assert.Equal(0f, env.Level(1.3f, 1f));
        // The release starts at 0.05 s from level 0.5. At 0.075 s an eighth of it has passed, and
        // 0.5 * 7/8 = 0.4375.
        Assert.Equal(0.4375f, env.Level(0.075f, 0.05f), 4); // released during the attack: from the 0.5 reached
    }

    /// <summary>
    /// Each row gives a recipe, the place the error must name and a piece of its text. The
    /// misspelled words must stay misspelled, or those recipes would parse. Where both the name and
    /// the parts are empty, the name is reported. Broken JSON has no path yet, so the line takes
    /// its place.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "x", "parts": [ { "wave": "sqaure", "frequency": 440, "duration": 1 } ] }""", "$.parts[0].wave", "'sqaure' is not one of sine, square")]
    [InlineData("""{ "name": "x", "parts": [ { "wave": "sine", "frequency": 440, "duraton": 1 } ] }""", "$.parts[0].duraton", "unknown field")]
    [InlineData("""{ "name": "x", "parts": [ { "wave": "sine", "frequency": 440 } ] }""", "$.parts[0].duration", "required")]
    [InlineData("""{ "name": "x", "parts": [ { "wave": "sine", "frequency": "H4", "duration": 1 } ] }""", "$.parts[0].frequency", "not a pitch")]
    [InlineData("""{ "name": "x", "parts": [ { "wave": "sine", "bpm": 120, "notes": ["C4"] } ] }""", "$.parts[0].notes[0]", "\"pitch beats\"")]
    [InlineData("""{ "name": "x", "parts": [ { "wave": "sine", "bpm": 120, "notes": ["x 1"] } ] }""", "$.parts[0].notes[0]", "needs the noise wave")]
    [InlineData("""{ "name": "x", "parts": [ { "wave": "sine", "notes": ["C4 1"] } ] }""", "$.parts[0].bpm", "needs a tempo")]
    [InlineData("""{ "name": "x", "parts": [ { "wave": "sine", "frequency": 440, "chord": [440], "duration": 1 } ] }""", "$.parts[0]", "only one of")]
    [InlineData("""{ "name": "x", "parts": [ { "wave": "sine", "frequency": 440, "duration": 1, "envelope": { "sustain": 2 } } ] }""", "$.parts[0].envelope.sustain", "outside 0 to 1")]
    [InlineData("""{ "name": "x", "sampleRate": 1000, "parts": [ { "wave": "noise", "duration": 1 } ] }""", "$.sampleRate", "outside 8000 to 48000")]
    [InlineData("""{ "name": "", "parts": [] }""", "$.name", "non-empty name")]
    [InlineData("""{ "name": "x", "parts": [] }""", "$.parts", "non-empty array")]
    [InlineData("""{ "name": "x", "parts": [ }""", "line 1", "not valid JSON")]
    public void A_bad_recipe_names_the_file_the_path_and_the_rule(string json, string path, string rule)
    {
        var error = Assert.Throws<SoundRecipeException>(() => SoundRecipeParser.Parse(json, "content/sounds/x.json"));
        Assert.StartsWith($"content/sounds/x.json: {path}: ", error.Message);
        Assert.Contains(rule, error.Message);
    }

    [Fact]
    public void A_folder_of_recipes_loads_in_name_order_and_refuses_a_name_used_twice()
    {
        var dir = Directory.CreateTempSubdirectory("sounds").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "b.json"), Pickup);
            File.WriteAllText(Path.Combine(dir, "a.json"), Win);
            // The order follows the file names, not the recipe names: a.json holds "win", which
            // would otherwise come after "pickup".
            Assert.Equal(new[] { "win", "pickup" }, SoundRecipeParser.LoadDirectory(dir).Select(r => r.name));
            // A third file repeats the name used in b.json. The whole load must then fail, and the
            // error names the later file.
            File.WriteAllText(Path.Combine(dir, "c.json"), Pickup);
            var error = Assert.Throws<SoundRecipeException>(() => SoundRecipeParser.LoadDirectory(dir));
            Assert.Contains("c.json: $.name: 'pickup' is already the name of", error.Message);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
