/*
 * Synthesises the recipes one by one under a stopwatch, then opens a headless session, starts 32
 * looping sources and times the mixer over them. The two halves share only the recipe list, since
 * the second makes its own clips. The results go to the console.
 */
using System.Diagnostics;
using Engine;

namespace Grimhold.Bench;

/// <summary>
/// Time to synthesise every generated sound, and the cost of mixing 32 playing sources for one 60 Hz frame.
/// With GRIMHOLD_SOUND_DIR set, the sounds are also written there as WAV files to listen to.
/// </summary>
public static class AudioBench
{
    public static void Run()
    {
        var exportDir = Environment.GetEnvironmentVariable("GRIMHOLD_SOUND_DIR");
        if (exportDir is not null) Directory.CreateDirectory(exportDir);
        var total = Stopwatch.StartNew();
        var slowest = ("", 0.0);
        var seconds = 0f;
        foreach (var recipe in SoundLibrary.Recipes)
        {
            var watch = Stopwatch.StartNew();
            var clip = recipe.ToClip();
            // Read before the watch is, so that work a clip leaves until its samples are asked for
            // counts in its time.
            _ = clip.Samples;
            var ms = watch.Elapsed.TotalMilliseconds;
            if (ms > slowest.Item2) slowest = (recipe.Name, ms);
            seconds += clip.Length;
            if (exportDir is not null) File.WriteAllBytes(Path.Combine(exportDir, recipe.Name + ".wav"), WavWriter.Write(clip));
        }
        Console.WriteLine($"audio: {SoundLibrary.Recipes.Count()} sounds, {seconds:0} s of audio synthesised in {total.Elapsed.TotalMilliseconds:0} ms " +
            $"(slowest {slowest.Item1} {slowest.Item2:0} ms)");

        using var session = new HeadlessSession("bench");
        var clips = SoundLibrary.Recipes.Take(32).Select(r => r.ToClip()).ToArray();
        // Samples are read up front so that no first read falls inside the timed mixing.
        foreach (var clip in clips) _ = clip.Samples;
        // Each source takes the clip of its own index, so the library must hold at least 32
        // recipes; with fewer, clips[i] throws.
        for (var i = 0; i < 32; i++)
        {
            var source = new SceneObject($"s{i}").AddComponent<AudioSource>();
            source.Clip = clips[i];
            source.Loop = true;
            source.Play();
        }
        var mixer = new AudioMixer();
        // 735 samples x 60 frames make 44,100 a second.
        var mix = Measure.Calls(() => mixer.Mix(AudioSource.Live, 735, AudioClip.DefaultSampleRate), callsPerRound: 200);
        Console.WriteLine($"audio: mixing 32 sources for one 60 Hz frame (735 samples): {mix.Describe()}");
    }
}
