using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.Game.Tests.Shared.Sound;

/// <summary>Numbers that stand in for listening: how loud a clip gets, and whether its loop seam jumps.</summary>
internal static class ClipMeasure
{
    public static float Peak(AudioClip clip)
    {
        float peak = 0f;
        foreach (float s in clip.Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>The root mean square of the loudest 50 ms: how loud the clip sounds at its loudest.</summary>
    public static float LoudestRms(AudioClip clip)
    {
        var samples = clip.Samples;
        int window = Math.Min(samples.Length, clip.SampleRate / 20);
        double sum = 0, best = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            if (i >= window - 1) best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(best / window);
    }

    /// <summary>
    /// The step from the last sample back to the first, against the steps between neighbours inside the clip: the
    /// share of them that are smaller. A click at the seam would be larger than nearly all of them.
    /// </summary>
    public static float SeamStepRank(AudioClip clip)
    {
        var samples = clip.Samples;
        float seam = Math.Abs(samples[0] - samples[^1]);
        int smaller = 0;
        for (int i = 1; i < samples.Length; i++) if (Math.Abs(samples[i] - samples[i - 1]) < seam) smaller++;
        return smaller / (float)(samples.Length - 1);
    }

    /// <summary>The first and last sample: a one-off sound that starts or stops away from silence clicks.</summary>
    public static float EdgeLevel(AudioClip clip)
    {
        var samples = clip.Samples;
        return Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1]));
    }
}
