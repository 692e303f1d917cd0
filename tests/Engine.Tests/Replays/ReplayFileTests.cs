/*
 * Records a short run, writes it to bytes, reads it back and plays it, expecting the same
 * fingerprint; then damages such bytes in many ways and expects each to be refused with its own
 * message. Build, Record and Play form the round trip: a scene full of random and input-driven
 * movers, a game that records it, and a game with another seed that plays it. The helpers at the
 * end find fields, change them and renew the checksum, so that a damaged file gets as far as the
 * check it is meant for.
 */
using System.Buffers.Binary;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Replays;

namespace DeadlineDrive.Engine.Tests.Replays;

public sealed class ReplayFileTests
{
    private const string Version = "1.2.3+test";

    /// <summary>Wanders at random and follows the steering, so that a playback that drifts shows in the fingerprint.</summary>
    private sealed class Wanderer : Component
    {
        protected override void OnFrame()
        {
            // Each wanderer draws from the shared generator once a frame, so one draw too many or
            // too few in playback shifts the positions that follow.
            var r = Runtime.Random;
            Transform.Position += new Vector3(r.Range(-1f, 1f) + Runtime.Input.GetAxis("Horizontal"), 0f, Runtime.Input.GetButton("Jump") ? 1f : 0f) * Time.DeltaTime;
        }
    }

    private sealed class Steering : IInputDevice
    {
        private int frame;

        public void Poll(InputState state)
        {
            // Input depends only on the number of polls, which makes the recording repeatable. The
            // periods differ, so the keys and the pointer change in shifting combinations.
            frame++;
            state.SetKey(Key.D, frame % 40 < 15);
            state.SetKey(Key.Space, frame % 25 < 5);
            state.PointerPosition = new Vector2(frame % 7, 3f);
        }
    }

    internal static BuildList Build(List<Replay> recorded) => new BuildList()
        .Add(scene =>
        {
            // The same builder serves recording and playback; this condition keeps a watched run
            // from recording itself.
            if (!scene.Runtime.Replays.Watching) scene.Runtime.Replays.StartRecording(scene, Version, [3, 7, 1], recorded.Add);
            for (int i = 0; i < 5; i++) scene.Create($"wanderer {i}").AddComponent<Wanderer>();
        }, "Run")
        .Add(static _ => { }, "After");

    internal static Replay Record(int frames = 300)
    {
        var recorded = new List<Replay>();
        var game = TestGame.Start(Build(recorded), new RuntimeOptions { Seed = 4, InputDevices = [new Steering()] }, firstScene: "After");
        // Runs some frames first, so that the recording starts with the clock, the generator and
        // the steering already under way rather than at their initial state.
        game.RunFrames(17);
        game.Runtime.Scenes.Load("Run");
        game.RunFrames(frames);
        // Leaving the scene completes the recording and adds it to the list; Single then fails
        // unless there is exactly one.
        game.Runtime.Scenes.Load("After");
        return recorded.Single();
    }

    private static ReplayPlayer Play(Replay replay)
    {
        // Seeded with 99 where the recording used 4, and given no steering device: random numbers
        // and input have to come from the replay.
        var game = TestGame.Start(Build([]), new RuntimeOptions { Seed = 99 }, firstScene: "After");
        game.Runtime.Replays.Play(replay);
        game.Runtime.Scenes.Load(replay.Scene);
        var player = game.Runtime.Replays.Player!;
        while (!player.Finished) game.RunFrame();
        return player;
    }

    [Fact]
    public void SavedReplay_ReadsBackAndPlaysToTheRecordedFingerprint_InAFewBytesAFrame()
    {
        var replay = Record();
        // Marks and poses are added by hand after the run, to show that they survive the file as
        // well.
        replay.Marks.Add(12.5f);
        replay.Poses.Add(new Vector3(1f, 2f, 3f), Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f));

        var read = ReplayFile.FromBytes(ReplayFile.ToBytes(replay), Version);

        Assert.Equal([3, 7, 1], read.Parameters);
        Assert.Equal(replay.Clock, read.Clock);
        Assert.Equal(replay.FrameCount, read.FrameCount);
        Assert.Equal([12.5f], read.Marks);
        Assert.True(read.Poses.Sample(0f, out var position, out _));
        Assert.Equal(new Vector3(1f, 2f, 3f), position);
        // Keys that change every few frames and a pointer that moves every frame: still a few bytes a frame.
        Assert.True(read.TapeLength < read.FrameCount * 12, $"{read.TapeLength} bytes for {read.FrameCount} frames");

        var first = Play(read);
        // Playing the same object twice shows that a playback does not use up or alter the replay.
        var second = Play(read);
        Assert.True(first.MatchesRecording, $"{first.Fingerprint:x} after {first.Frame} frames, recorded {replay.Fingerprint:x}");
        Assert.Equal(first.Fingerprint, second.Fingerprint);
    }

    /// <summary>
    /// Each row holds a name, the damage and a part of the expected message. Rows that change a
    /// field renew the checksum, since the checksum test would otherwise refuse them first; the
    /// truncated file and the flipped byte leave it stale on purpose.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> DamagedFiles() => new()
    {
        { "empty", _ => [], "not a replay file" },
        { "wrong magic", b => Patched(b, 0, "XXXX"u8.ToArray(), fixChecksum: false), "not a replay file" },
        { "other format", b => WithUInt16(b, 4, 99), "replay format 99, this game reads format 1" },
        { "truncated", b => b[..(b.Length / 2)], "damaged (its checksum does not match)" },
        { "flipped byte", b => Flipped(b, b.Length - 20), "damaged (its checksum does not match)" },
        { "other version", b => Rewritten(b, Version, "9.9.9+else"), "recorded by version 9.9.9+else, this is version 1.2.3+test" },
        { "huge tape", b => WithInt32(b, TapeLengthOffset(b), int.MaxValue), "damaged (2147483647 tape bytes do not fit in the file)" },
        { "negative tape", b => WithInt32(b, TapeLengthOffset(b), -5), "damaged (a negative count of tape bytes: -5)" },
        { "negative poses", b => WithInt32(b, PoseCountOffset(b), -1), "damaged (a negative count of poses: -1)" },
        { "huge poses", b => WithInt32(b, PoseCountOffset(b), 1 << 30), "damaged (1073741824 poses do not fit in the file)" },
        { "frames beyond the tape", b => WithInt32(b, TapeLengthOffset(b) - 4, 1 << 20), "frames in" },
        { "bad frame", b => Patched(b, TapeLengthOffset(b) + 4, [0xFF], fixChecksum: true), "damaged (input frame 1 of" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFile_IsRefusedWithItsMessage(string what, Func<byte[], byte[]> damage, string message)
    {
        // The damage starts from a valid file, which the offset helpers need because they read it
        // themselves.
        var bytes = damage(ReplayFile.ToBytes(Record(frames: 30)));

        var refused = Assert.Throws<ReplayFormatException>(() => ReplayFile.FromBytes(bytes, Version));

        Assert.True(refused.Message.Contains(message, StringComparison.Ordinal), $"{what}: {refused.Message}");
    }

    [Fact]
    public void MissingOrOversizedFile_IsRefusedByName()
    {
        string folder = Directory.CreateTempSubdirectory("replay-file-").FullName;
        string missing = Path.Combine(folder, "none.ddr");
        // The whole message is compared, so it has to begin with the path.
        Assert.Equal($"{missing}: no such file", Assert.Throws<ReplayFormatException>(() => ReplayFile.Load(missing, Version)).Message);

        string large = Path.Combine(folder, "large.ddr");
        // Setting the length makes a file one byte over the limit without writing its content from
        // here.
        using (var stream = File.Create(large)) stream.SetLength(ReplayFile.MaxBytes + 1);
        Assert.Contains("is too large for a replay", Assert.Throws<ReplayFormatException>(() => ReplayFile.Load(large, Version)).Message);
        Directory.Delete(folder, recursive: true);
    }

    // The fields after the header sit at the end of the file, before the tape: found from there.
    private static int TapeLengthOffset(byte[] b)
    {
        // Steps back over the 4 checksum bytes, the tape and the 4-byte length itself. A file of
        // 1000 bytes with a tape of 300 gives 1000 - 4 - 300 - 4 = 692. The reader throws on a
        // damaged file, so offsets must be found before anything is changed.
        var replay = ReplayFile.FromBytes(b, Version);
        return b.Length - 4 - replay.TapeLength - 4;
    }

    private static int PoseCountOffset(byte[] b)
    {
        var replay = ReplayFile.FromBytes(b, Version);
        // Before the tape length come a 4-byte frame count, the poses at 20 bytes each and their
        // 4-byte count. With the tape length at 692 and two poses this is 692 - 4 - 40 - 4 = 644.
        return TapeLengthOffset(b) - 4 - replay.Poses.Count * 20 - 4;
    }

    private static byte[] WithInt32(byte[] b, int at, int value)
    {
        // Works on a copy, because WithChecksum writes into the array it is given.
        var copy = (byte[])b.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), value);
        return WithChecksum(copy);
    }

    private static byte[] WithUInt16(byte[] b, int at, ushort value)
    {
        var copy = (byte[])b.Clone();
        BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(at), value);
        return WithChecksum(copy);
    }

    private static byte[] Patched(byte[] b, int at, byte[] with, bool fixChecksum)
    {
        var copy = (byte[])b.Clone();
        with.CopyTo(copy, at);
        // Without a new checksum the damage stays visible to the checksum test; with one, only the
        // changed content can be refused.
        return fixChecksum ? WithChecksum(copy) : copy;
    }

    private static byte[] Flipped(byte[] b, int at)
    {
        var copy = (byte[])b.Clone();
        // An exclusive or with a nonzero value always changes the byte, whatever it held.
        copy[at] ^= 0x5A;
        return copy;
    }

    private static byte[] Rewritten(byte[] b, string from, string to)
    {
        // Has to be read under its own version, as the reader refuses any other. Writing a new
        // replay, instead of patching the text, keeps lengths and checksum right when the new
        // version is longer or shorter, so only the version can be at fault.
        var replay = ReplayFile.FromBytes(b, from);
        var other = new Replay
        {
            GameVersion = to, Seed = replay.Seed, Scene = replay.Scene, Parameters = replay.Parameters, Clock = replay.Clock,
            Axes = replay.Axes, Buttons = replay.Buttons, Tape = replay.Tape, TapeLength = replay.TapeLength, FrameCount = replay.FrameCount,
        };
        return ReplayFile.ToBytes(other);
    }

    private static byte[] WithChecksum(byte[] b)
    {
        // 32-bit FNV-1a over everything but the last four bytes, which receive the result in
        // little-endian order. The product is meant to wrap at 32 bits. This has to match the sum
        // that ReplayFile computes, or the rows aimed at later checks would stop at the checksum.
        uint hash = 2166136261u;
        for (int i = 0; i < b.Length - 4; i++) hash = (hash ^ b[i]) * 16777619u;
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(b.Length - 4), hash);
        return b;
    }
}
