/*
 * Converts a Replay to one checksummed block of bytes and back, and keeps that block on disk. Save
 * passes the output of ToBytes to a temporary file and renames it into place; Load limits the
 * size, reads the file and hands it to FromBytes. FromBytes verifies the header and checksum, then
 * pulls the fields through the nested Reader, whose cursor moves forward with each read, and
 * finally has CheckTape run the input through InputTape.Read. Fields carry no names or tags, so
 * ToBytes and FromBytes must handle the same fields in the same order and widths.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Replays;

/// <summary>
/// The replay file: "DDRP", the format's number, then the run's start (version, seed, scene, parameters, clocks, the
/// names of its axes and buttons), its result and marks, the ghost's poses and the input tape, all little-endian, and
/// a checksum of everything before it. Every count is checked against the bytes that are left before anything is
/// made of that size, so a damaged or hostile file is refused with a message and never makes a huge array.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".ddr";
    /// <summary>
    /// FromBytes accepts exactly this number, so raising it makes files saved under the old number
    /// unreadable. It has to change whenever the layout in ToBytes does.
    /// </summary>
    public const ushort FormatVersion = 1;

    /// <summary>Far above an hour's run; a larger file is refused unread.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>
    /// Counted in UTF-8 bytes, not characters, and enforced both when writing and when reading.
    /// </summary>
    private const int MaxText = 256;
    private const int MaxParameters = 16;
    private const int MaxMarks = 4096;
    /// <summary>
    /// Three 4-byte floats for the position and four 2-byte halves for the rotation. It must match
    /// the pose loop in ToBytes, since FromBytes uses it to judge whether a pose count fits in the
    /// file.
    /// </summary>
    private const int PoseBytes = 12 + 8;
    private static ReadOnlySpan<byte> Magic => "DDRP"u8;

    /// <summary>
    /// Serializes before touching the disk, so a replay that ToBytes refuses leaves an existing
    /// file as it was.
    /// </summary>
    public static void Save(Replay replay, string path)
    {
        var bytes = ToBytes(replay);
        string temporary = path + ".tmp";
        // The block closes the stream before the move below, and the flush to disk comes first so
        // that the rename does not put a file in place whose contents are still only in the
        // system's cache.
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        // Until this point the old file at the path is intact; a failure while writing costs only
        // the temporary one.
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Reads and checks a replay; a file that is not one for this <paramref name="gameVersion"/> throws
    /// <see cref="ReplayFormatException"/>. Without a version, a replay of any version is read (its poses and marks
    /// hold whatever the game became since; its input may not play the same run).
    /// </summary>
    public static Replay Load(string path, string? gameVersion)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ReplayFormatException($"{path}: no such file");
            // Checked on the file's length, before ReadAllBytes allocates an array of that size.
            if (info.Length > MaxBytes) throw new ReplayFormatException($"{path}: {info.Length} bytes is too large for a replay");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Turns missing access, or a file that vanishes or is locked after the checks above,
            // into the same exception type as a damaged file, so a caller has one type to handle.
            throw new ReplayFormatException($"{path}: cannot be read: {failure.Message}");
        }
        try
        {
            return FromBytes(bytes, gameVersion);
        }
        catch (ReplayFormatException refused)
        {
            // FromBytes knows only the bytes, so the path is put in front of its message here.
            throw new ReplayFormatException($"{path}: {refused.Message}");
        }
    }

    public static byte[] ToBytes(Replay replay)
    {
        // The capacity is only an estimate, with 512 bytes for everything besides tape and poses;
        // the stream grows if that is too little.
        var output = new MemoryStream(replay.TapeLength + replay.Poses.Count * PoseBytes + 512);
        var writer = new BinaryWriter(output);
        writer.Write(Magic);
        writer.Write(FormatVersion);
        Text(writer, replay.GameVersion);
        writer.Write(replay.Seed);
        Text(writer, replay.Scene);
        writer.Write((byte)replay.Parameters.Length);
        foreach (int parameter in replay.Parameters) writer.Write(parameter);
        var clock = replay.Clock;
        writer.Write(clock.Time);
        writer.Write(clock.RealTime);
        writer.Write(clock.Backlog);
        writer.Write(clock.TimeScale);
        writer.Write(clock.MaxPhysicsStepsPerFrame);
        writer.Write(clock.FrameCount);
        writer.Write(clock.PhysicsStepCount);
        writer.Write((byte)replay.Axes.Length);
        foreach (var axis in replay.Axes) Text(writer, axis);
        writer.Write((byte)replay.Buttons.Length);
        foreach (var button in replay.Buttons) Text(writer, button);
        writer.Write(replay.Fingerprint);
        Text(writer, replay.Result);
        writer.Write(replay.ResultTime);
        writer.Write(replay.Marks.Count);
        foreach (float mark in replay.Marks) writer.Write(mark);
        var poses = replay.Poses;
        writer.Write(poses.Interval);
        writer.Write(poses.Count);
        for (int i = 0; i < poses.Count; i++)
        {
            var p = poses.PositionAt(i);
            var q = poses.RotationAt(i);
            writer.Write(p.X);
            writer.Write(p.Y);
            writer.Write(p.Z);
            // Halves keep a rotation in 8 bytes instead of 16 but round it, which is why FromBytes
            // normalizes it again.
            writer.Write((Half)q.X);
            writer.Write((Half)q.Y);
            writer.Write((Half)q.Z);
            writer.Write((Half)q.W);
        }
        writer.Write(replay.FrameCount);
        writer.Write(replay.TapeLength);
        // Writes only the first TapeLength bytes, so spare room at the end of the Tape array stays
        // out of the file.
        writer.Write(replay.Tape, 0, replay.TapeLength);
        writer.Flush();
        // GetBuffer avoids a copy but returns the whole backing array, hence the cut to Length.
        // The hash is computed before Write appends it, so it does not cover itself.
        writer.Write(Checksum(output.GetBuffer().AsSpan(0, (int)output.Length)));
        return output.ToArray();
    }

    public static Replay FromBytes(byte[] bytes, string? gameVersion)
    {
        var reader = new Reader(bytes);
        // The shortest input let through is 10 bytes: magic 4, format 2, checksum 4. This keeps
        // the read of the last four bytes below within the array.
        if (bytes.Length < Magic.Length + 2 + 4 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic)) throw new ReplayFormatException("not a replay file");
        reader.Skip(Magic.Length);
        ushort format = reader.UInt16();
        // Comes before the checksum so that a file of another format is reported as such and not
        // as damaged.
        if (format != FormatVersion) throw new ReplayFormatException($"replay format {format}, this game reads format {FormatVersion}");
        uint stored = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4));
        if (stored != Checksum(bytes.AsSpan(0, bytes.Length - 4))) throw new ReplayFormatException("damaged (its checksum does not match)");
        // From here the reader stops before the checksum, so Left counts only unread fields and
        // the checksum cannot be taken for data.
        reader.End = bytes.Length - 4;

        string version = reader.Text();
        if (gameVersion is not null && version != gameVersion) throw new ReplayFormatException($"recorded by version {version}, this is version {gameVersion}");
        int seed = reader.Int32();
        string scene = reader.Text();
        var parameters = new int[reader.Count(reader.Byte(), MaxParameters, 4, "parameters")];
        for (int i = 0; i < parameters.Length; i++) parameters[i] = reader.Int32();
        // C# evaluates arguments from left to right, so these calls read the clock in the order
        // ToBytes wrote it; reordering them would misread the file.
        var clock = new ClockState(reader.Double(), reader.Double(), reader.Single(), reader.Single(), reader.Int32(), reader.Int64(), reader.Int64());
        // The finite checks are needed beside the range checks because NaN compares false with
        // everything and would pass "below 0".
        if (!double.IsFinite(clock.Time) || !double.IsFinite(clock.RealTime) || !float.IsFinite(clock.Backlog) || !float.IsFinite(clock.TimeScale)
            || clock.TimeScale < 0f || clock.MaxPhysicsStepsPerFrame < 1 || clock.MaxPhysicsStepsPerFrame > 1000)
        {
            throw new ReplayFormatException("damaged (its clocks are out of range)");
        }
        var axes = new string[reader.Count(reader.Byte(), InputTape.MaxAxes, 1, "axes")];
        for (int i = 0; i < axes.Length; i++) axes[i] = reader.Text();
        var buttons = new string[reader.Count(reader.Byte(), InputTape.MaxButtons, 1, "buttons")];
        for (int i = 0; i < buttons.Length; i++) buttons[i] = reader.Text();
        ulong fingerprint = reader.UInt64();
        string result = reader.Text();
        float resultTime = reader.Single();
        int markCount = reader.Count(reader.Int32(), MaxMarks, 4, "marks");
        var marks = new List<float>(markCount);
        for (int i = 0; i < markCount; i++) marks.Add(reader.Single());
        float interval = reader.Single();
        // Written as a negated "above 0" so that NaN is refused too. PoseTrack would reject such
        // an interval itself, but with an exception that Load does not translate.
        if (!(interval > 0f) || !float.IsFinite(interval)) throw new ReplayFormatException("damaged (its pose interval is not a time)");
        int poseCount = reader.Count(reader.Int32(), int.MaxValue, PoseBytes, "poses");
        var poses = new PoseTrack(interval, poseCount);
        for (int i = 0; i < poseCount; i++)
        {
            var position = new Vector3(reader.Single(), reader.Single(), reader.Single());
            var rotation = new Quaternion((float)reader.Half(), (float)reader.Half(), (float)reader.Half(), (float)reader.Half());
            // Undoes the rounding to halves. A rotation of length 0.001 or less has no usable
            // direction, and a NaN one also fails the comparison; both become the identity.
            poses.Add(position, rotation.LengthSquared() > 1e-6f ? Quaternion.Normalize(rotation) : Quaternion.Identity);
        }
        int frameCount = reader.Int32();
        int tapeLength = reader.Count(reader.Int32(), int.MaxValue, 1, "tape bytes");
        // Each frame takes at least its flags byte, so 3 frames in 2 bytes cannot be right.
        if (frameCount < 0 || frameCount > tapeLength) throw new ReplayFormatException($"damaged ({frameCount} frames in {tapeLength} tape bytes)");
        var tape = reader.Bytes(tapeLength);
        if (reader.Left != 0) throw new ReplayFormatException($"damaged ({reader.Left} bytes after the tape)");
        CheckTape(tape, frameCount, axes.Length, buttons.Length);
        return new Replay
        {
            GameVersion = version,
            Seed = seed,
            Scene = scene,
            Parameters = parameters,
            Clock = clock,
            Axes = axes,
            Buttons = buttons,
            Tape = tape,
            TapeLength = tapeLength,
            FrameCount = frameCount,
            Fingerprint = fingerprint,
            Result = result,
            ResultTime = resultTime,
            Marks = marks,
            Poses = poses,
        };
    }

    /// <summary>Reads the whole tape once, so that a damaged frame is refused before the playback starts rather than met halfway.</summary>
    private static void CheckTape(byte[] tape, int frameCount, int axes, int buttons)
    {
        // One state runs through all frames because each record holds only changes. Its frame time
        // starts as NaN, so Read refuses a first frame that does not set one.
        var state = new InputTape.State(axes);
        int offset = 0;
        for (int frame = 0; frame < frameCount; frame++)
        {
            offset = InputTape.Read(tape, offset, state, buttons);
            if (offset < 0) throw new ReplayFormatException($"damaged (input frame {frame + 1} of {frameCount} cannot be read)");
        }
        // The frame count and the tape must end together; with 0 frames the tape has to be empty.
        if (offset != tape.Length) throw new ReplayFormatException($"damaged ({tape.Length - offset} tape bytes after the last frame)");
    }

    private static void Text(BinaryWriter writer, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > MaxText) throw new ArgumentException($"\"{text}\" is longer than {MaxText} bytes", nameof(text));
        // The length takes two bytes because the longest text allowed, 256 bytes, is one more than
        // a single byte can hold.
        writer.Write((ushort)bytes.Length);
        writer.Write(bytes);
    }

    /// <summary>
    /// 32-bit FNV-1a: xor each byte in, then multiply, letting the product wrap. ToBytes and
    /// FromBytes both hash everything but the last four bytes of the file.
    /// </summary>
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint hash = 2166136261u;
        foreach (byte b in bytes) hash = (hash ^ b) * 16777619u;
        return hash;
    }

    /// <summary>
    /// A forward-only cursor over the bytes. Its reads go through Take, which checks the bounds and
    /// moves on, so running past End becomes a ReplayFormatException and not an index error.
    /// </summary>
    private sealed class Reader(byte[] bytes)
    {
        private int at;

        public int End { get; set; } = bytes.Length;

        public int Left => End - at;

        public void Skip(int count) => Take(count);

        public byte Byte() => bytes[Take(1)];

        public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(Take(2)));

        public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(Take(4)));

        public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(Take(8)));

        public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(Take(8)));

        public float Single() => BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(Take(4)));

        public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(bytes.AsSpan(Take(8)));

        public Half Half() => BinaryPrimitives.ReadHalfLittleEndian(bytes.AsSpan(Take(2)));

        public string Text()
        {
            int length = UInt16();
            if (length > MaxText) throw new ReplayFormatException($"damaged (a name of {length} bytes)");
            try
            {
                // A strict decoder, since the default one would quietly replace invalid bytes and
                // give a different name.
                return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes, Take(length), length);
            }
            catch (DecoderFallbackException)
            {
                throw new ReplayFormatException("damaged (a name is not UTF-8 text)");
            }
        }

        public byte[] Bytes(int count) => bytes.AsSpan(Take(count), count).ToArray();

        /// <summary>A count read from the file, refused when negative, above <paramref name="most"/> or more than the bytes left can hold.</summary>
        public int Count(int count, int most, int bytesEach, string what)
        {
            if (count < 0) throw new ReplayFormatException($"damaged (a negative count of {what}: {count})");
            // The product is made in 64 bits: 214748365 poses of 20 bytes would wrap to 4 in 32
            // bits and seem to fit. Left is already measured after the count itself, which the
            // caller read as an argument.
            if (count > most || (long)count * bytesEach > Left) throw new ReplayFormatException($"damaged ({count} {what} do not fit in the file)");
            return count;
        }

        /// <summary>
        /// Returns where the taken bytes start and moves the cursor past them. Comparing with Left,
        /// not adding to the cursor first, keeps a huge count from overflowing. The count must not
        /// be negative; Count ensures that for the ones read from the file.
        /// </summary>
        private int Take(int count)
        {
            if (count > Left) throw new ReplayFormatException("damaged (it ends too early)");
            int start = at;
            at += count;
            return start;
        }
    }
}
