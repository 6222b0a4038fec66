/*
 * Holds a recipe for every numbered clip of the game and turns recipes into AudioClips. The table
 * maps a number to a name and a function over the Synth generators; Make runs one such function
 * and wraps its samples, and LoadAll does so for every slot and registers the results in
 * AudioClips. After LoadAll has run, an AudioSource can find a clip by clipNumber or clipName. The
 * bank keeps no finished clips itself, only the recipes.
 */
using static Pinworks.Engine.Synth;

namespace Pinworks.Engine;

/// <summary>The game's numbered sound clips, synthesised from short recipes at start-up (no sound
/// files ship with the game). Each number's sound fits what plays it: 0 the whoosh of a pulled pin,
/// 1 a bright win chime, 2 a falling fail tune, and so on.</summary>
public static class SoundBank
{
    /// <summary>Number of clip slots (0 … Count − 1); numbers the game never plays still get a soft blip.</summary>
    public const int Count = 48;

    /// <summary>
    /// Numbers run from 0 to 47 without a gap and have to agree with Count, because LoadAll asks
    /// for each one below it. Samples are made only when a function is called, so filling the table
    /// costs little. Two slips here raise no error: with this initialiser form a repeated number
    /// silently replaces the earlier row, and a repeated name, which AudioClips compares without
    /// regard to case, leaves both clips reachable by number but only the later one by name.
    /// </summary>
    static readonly Dictionary<int, (string Name, Func<float[]> Make)> Recipes = new()
    {
        [0] = ("pin_pull", () => Mix(Whoosh(0.28f, 0.05f, 0.6f, 0.55f), Sweep(300, 900, 0.18f, Wave.Sine, 0.25f))),
        [1] = ("win_chime", () => Sequence(-0.06f, Tone(784, 0.16f, Wave.Triangle, 0.4f), Tone(988, 0.16f, Wave.Triangle, 0.4f), Chord(new[] { 1047f, 1319f, 1568f }, 0.7f, 0.6f))),
        [2] = ("fail_tune", () => Sequence(0.02f, Tone(392, 0.22f, Wave.Square, 0.25f), Tone(370, 0.22f, Wave.Square, 0.25f), Tone(349, 0.22f, Wave.Square, 0.25f), Sweep(330, 220, 0.6f, Wave.Square, 0.25f))),
        [3] = ("shot", () => Mix(Noise(0.18f, 0.9f, 0.6f, 11, 0.001f), Sweep(900, 120, 0.12f, Wave.Square, 0.3f))),
        [4] = ("blip", () => Tone(660, 0.08f, Wave.Triangle, 0.35f)),
        [5] = ("saw_hit", () => Tremolo(Mix(Sweep(1400, 1100, 0.35f, Wave.Saw, 0.35f), Noise(0.35f, 0.8f, 0.25f, 5)), 38)),
        [6] = ("tube_enter", () => Sweep(200, 700, 0.35f, Wave.Sine, 0.45f, 0.03f)),
        [7] = ("fire_burst", () => Whoosh(0.5f, 0.15f, 0.45f, 0.5f, 17)),
        [8] = ("zombie_attack", () => Tremolo(Sweep(140, 90, 0.45f, Wave.Saw, 0.45f), 22, 0.5f)),
        [9] = ("tick", () => Tone(1200, 0.04f, Wave.Square, 0.2f)),
        [10] = ("burn", () => Mix(Noise(0.7f, 0.35f, 0.45f, 23, 0.02f), Sweep(400, 120, 0.5f, Wave.Saw, 0.15f))),
        [11] = ("freeze", () => Sequence(-0.05f, Tone(1760, 0.12f, Wave.Sine, 0.3f), Tone(2349, 0.12f, Wave.Sine, 0.3f), Tone(2637, 0.3f, Wave.Sine, 0.3f))),
        [12] = ("steam_hiss", () => Noise(0.8f, 0.95f, 0.4f, 29, 0.01f)),
        [13] = ("explosion", () => Mix(Noise(0.9f, 0.08f, 0.9f, 31, 0.002f), Sweep(120, 40, 0.6f, Wave.Sine, 0.6f))),
        [14] = ("boing", () => Tremolo(Sweep(180, 520, 0.3f, Wave.Sine, 0.55f), 14, 0.4f)),
        [15] = ("bounce", () => Sweep(260, 620, 0.18f, Wave.Triangle, 0.5f)),
        [16] = ("blast", () => Mix(Noise(0.6f, 0.2f, 0.8f, 37, 0.001f), Sweep(200, 50, 0.4f, Wave.Square, 0.3f))),
        [17] = ("fan_wind", () => Tremolo(Noise(2.0f, 0.12f, 0.45f, 41, 0.2f), 3, 0.3f)),
        [18] = ("door_slide", () => Mix(Sweep(110, 160, 0.5f, Wave.Saw, 0.25f, 0.05f), Noise(0.5f, 0.2f, 0.2f, 43, 0.05f))),
        [19] = ("pop_in", () => Sweep(500, 1000, 0.12f, Wave.Sine, 0.45f)),
        [20] = ("arrow", () => Mix(Whoosh(0.22f, 0.6f, 0.2f, 0.45f, 47), Tone(180, 0.06f, Wave.Triangle, 0.3f))),
        [21] = ("balloon_pop", () => Noise(0.09f, 0.7f, 0.9f, 53, 0.0005f)),
        [22] = ("zombie_die", () => Sweep(220, 60, 0.6f, Wave.Saw, 0.4f)),
        [23] = ("sniper_die", () => Sequence(0, Tone(440, 0.12f, Wave.Square, 0.25f), Sweep(330, 110, 0.4f, Wave.Square, 0.25f))),
        [24] = ("click", () => Noise(0.03f, 0.9f, 0.4f, 59, 0.0005f)),
        [25] = ("switch", () => Sequence(0.01f, Tone(880, 0.05f, Wave.Square, 0.22f), Tone(1320, 0.07f, Wave.Square, 0.22f))),
        [26] = ("animal_bite", () => Mix(Noise(0.12f, 0.5f, 0.5f, 61, 0.001f), Sweep(300, 150, 0.12f, Wave.Square, 0.3f))),
        [27] = ("blip_low", () => Tone(330, 0.1f, Wave.Triangle, 0.35f)),
        [28] = ("growl", () => Tremolo(Sweep(90, 70, 0.6f, Wave.Saw, 0.45f, 0.04f), 30, 0.7f)),
        [29] = ("squeak", () => Sweep(1200, 1800, 0.15f, Wave.Sine, 0.4f)),
        [30] = ("splash", () => Mix(Noise(0.5f, 0.55f, 0.55f, 67, 0.002f), Sweep(600, 200, 0.25f, Wave.Sine, 0.2f))),
        [31] = ("blip_mid", () => Tone(520, 0.09f, Wave.Triangle, 0.35f)),
        [32] = ("specter", () => Tremolo(Sweep(500, 380, 1.0f, Wave.Sine, 0.4f, 0.2f), 6, 0.5f)),
        [33] = ("hiss_attack", () => Mix(Noise(0.3f, 0.9f, 0.35f, 71), Sweep(700, 400, 0.3f, Wave.Saw, 0.2f))),
        [34] = ("animal_die", () => Sequence(0, Sweep(600, 500, 0.15f, Wave.Triangle, 0.35f), Sweep(500, 200, 0.45f, Wave.Triangle, 0.35f))),
        [35] = ("thud", () => Mix(Sweep(110, 55, 0.25f, Wave.Sine, 0.7f), Noise(0.12f, 0.15f, 0.4f, 73))),
        [36] = ("car_engine", () => Tremolo(Tone(75, 0.9f, Wave.Saw, 0.35f, 0.05f), 18, 0.5f)),
        [37] = ("dart", () => Sweep(1500, 600, 0.1f, Wave.Triangle, 0.35f)),
        [38] = ("teleport", () => Tremolo(Sweep(300, 1500, 0.5f, Wave.Sine, 0.4f), 24, 0.6f)),
        [39] = ("clamp", () => Sequence(0.03f, Noise(0.05f, 0.8f, 0.6f, 79, 0.0005f), Tone(220, 0.12f, Wave.Square, 0.3f))),
        [40] = ("zap", () => Tremolo(Mix(Noise(0.45f, 1f, 0.4f, 83), Tone(120, 0.45f, Wave.Square, 0.25f)), 50, 0.8f)),
        [41] = ("coin", () => Sequence(-0.02f, Tone(1319, 0.07f, Wave.Square, 0.2f), Tone(1760, 0.2f, Wave.Square, 0.2f))),
        [42] = ("blip_high", () => Tone(990, 0.07f, Wave.Triangle, 0.3f)),
        [43] = ("meow_die", () => Sequence(0, Sweep(700, 900, 0.15f, Wave.Triangle, 0.35f), Sweep(900, 300, 0.5f, Wave.Triangle, 0.35f))),
        [44] = ("chomp", () => Repeat(Mix(Noise(0.06f, 0.6f, 0.5f, 89, 0.001f), Tone(160, 0.06f, Wave.Square, 0.3f)), 2, 0.14f)),
        [45] = ("blip_soft", () => Tone(440, 0.12f, Wave.Sine, 0.35f)),
        [46] = ("whistle", () => Sweep(1000, 1400, 0.3f, Wave.Sine, 0.35f, 0.03f)),
        [47] = ("bottle_clink", () => Sequence(-0.04f, Tone(2093, 0.12f, Wave.Sine, 0.35f), Tone(2637, 0.25f, Wave.Sine, 0.3f))),
    };

    /// <summary>Synthesises clip <paramref name="number"/> (0 … Count − 1).</summary>
    public static AudioClip Make(int number)
    {
        // Numbers outside the table, such as -1 or 48, throw here. AudioClips.Get, by contrast,
        // returns null for a number it does not know.
        if (!Recipes.TryGetValue(number, out var r)) throw new ArgumentOutOfRangeException(nameof(number), number, "no recipe for this clip");
        // Each call runs the recipe again and returns a new clip; the shared one is found through
        // AudioClips. Rate comes from Synth and is passed on so that Length, which divides the
        // sample count by it, comes out in seconds. The number is stored too, because
        // AudioClips.Add indexes a clip by number only when that is 0 or more.
        return new AudioClip(r.Name, r.Make(), Rate, number);
    }

    /// <summary>Synthesises every clip and adds it to <see cref="AudioClips"/> (a few tens of milliseconds).</summary>
    public static void LoadAll()
    {
        // Clips are added one at a time, and the table's lock is released between them, so a
        // reader on another thread may find some numbers and not yet others. A missing recipe
        // stops the loop with an exception and leaves the lower numbers registered. Running it
        // again replaces these entries with new clips, while a source that holds an older
        // AudioClip in its clip field keeps that one.
        for (int i = 0; i < Count; i++) AudioClips.Add(Make(i));
    }
}
