using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.Game.Tests.Shared.Sound;

/// <summary>Writes a clip as 16-bit PCM, so that a person (or sox) can listen to what the tests check by numbers.</summary>
internal static class WavFile
{
    public static string Folder => Path.Combine(Path.GetTempPath(), "deadline-drive-sounds");

    public static void Write(AudioClip clip, string path)
    {
        var samples = clip.Samples;
        using var writer = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * 2);
        writer.Write((short)(clip.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (float s in samples) writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
