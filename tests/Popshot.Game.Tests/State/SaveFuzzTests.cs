/*
 * Feeds damaged save files to GameDataCodec.TryDecode and checks the result, the time and the
 * memory of each decode. GenCase supplies a record and one to four mutations; the test encodes the
 * record, has IntFieldOffsets locate the int32 fields, applies the mutations in turn and decodes
 * what is left. The offsets are taken once from the undamaged file, so after an insertion or
 * deletion they may point at other bytes, which is just more damage. CsCheck runs cases on several
 * threads, so the shared counters are changed only through Interlocked.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using CsCheck;
using Popshot.Game.State;
using Xunit.Abstractions;

namespace Popshot.Game.Tests.State;

/// <summary>
/// Property test of the decoder on mutated valid files: bit flips, byte changes, truncations,
/// insertions, deletions and length or id fields set to huge values. 5,000 cases in the normal run;
/// set POPSHOT_FUZZ_CASES (for example to 100000) for a longer run on demand. For every case the
/// decoder returns a record or a failure, never throws, never hangs and allocates a bounded amount.
/// </summary>
public sealed class SaveFuzzTests(ITestOutputHelper output)
{
    private const int DefaultCases = 5_000;

    /// <summary>Per case: the input is at most ~600 bytes, the decoder's buffer 64 KiB; a runaway allocation is far beyond this.</summary>
    private const long MaxBytesAllocatedPerCase = 1 << 20;

    /// <summary>
    /// Extremes of sign and size, so that a count or length read from the file may be negative,
    /// overflow when added to, or ask for too much. Reserving 1 &lt;&lt; 24 bytes, for instance,
    /// would be 16 times MaxBytesAllocatedPerCase.
    /// </summary>
    private static readonly int[] HugeValues = [int.MaxValue, int.MinValue, -1, 0x7FFF_FFF0, 65_536, 4_097, 1 << 24];

    private abstract record Mutation
    {
        /// <summary>
        /// Returns a changed copy, or the same array when there is nothing to change. It must not
        /// write into its input: the first mutation receives the encoded file itself, which the
        /// test compares with the result later.
        /// </summary>
        public abstract byte[] Apply(byte[] file, int[] intFields);
    }

    private sealed record FlipBit(int At, int Bit) : Mutation
    {
        public override byte[] Apply(byte[] file, int[] intFields)
        {
            // An empty file, as Truncate can leave behind, has no byte to change, and the modulo
            // below would divide by zero.
            if (file.Length == 0) return file;
            var copy = (byte[])file.Clone();
            // The modulo folds any position into the file: At 1000 in a file of 300 bytes hits
            // byte 100. Bit 3 flips the mask 0x08.
            copy[At % copy.Length] ^= (byte)(1 << Bit);
            return copy;
        }
    }

    private sealed record SetByte(int At, byte Value) : Mutation
    {
        public override byte[] Apply(byte[] file, int[] intFields)
        {
            if (file.Length == 0) return file;
            var copy = (byte[])file.Clone();
            // The value may equal the byte already there, in which case the file stays valid.
            copy[At % copy.Length] = Value;
            return copy;
        }
    }

    private sealed record Truncate(int At) : Mutation
    {
        /// <summary>
        /// The divisor is one more than the length, so the cut can fall anywhere from 0 (an empty
        /// file) to the full length (no change). It also works on an empty file, where At % 1 is 0.
        /// </summary>
        public override byte[] Apply(byte[] file, int[] intFields) => file[..(At % (file.Length + 1))];
    }

    private sealed record Insert(int At, byte[] Bytes) : Mutation
    {
        public override byte[] Apply(byte[] file, int[] intFields)
        {
            // Length + 1 positions, so bytes can also be added after the last one or into an empty
            // file.
            int at = At % (file.Length + 1);
            return [.. file.AsSpan(0, at), .. Bytes, .. file.AsSpan(at)];
        }
    }

    private sealed record Delete(int At, int Count) : Mutation
    {
        public override byte[] Apply(byte[] file, int[] intFields)
        {
            if (file.Length == 0) return file;
            int at = At % file.Length;
            // Clipped to the end of the file: with 100 bytes, At 295 and Count 32, deletion starts
            // at 95 and removes 5.
            int count = Math.Min(Count, file.Length - at);
            return [.. file.AsSpan(0, at), .. file.AsSpan(at + count)];
        }
    }

    /// <summary>Sets one of the file's int32 fields (ids, counts, lengths, values) to a huge or odd value.</summary>
    private sealed record SetIntField(int Field, int Value) : Mutation
    {
        public override byte[] Apply(byte[] file, int[] intFields)
        {
            int at = intFields[Field % intFields.Length];
            // An earlier truncation or deletion may have cut this field off; the mutation then
            // does nothing.
            if (at + 4 > file.Length) return file;
            var copy = (byte[])file.Clone();
            BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), Value);
            return copy;
        }
    }

    /// <summary>
    /// One array in nine is null, the rest hold 0 to 48 flags, so both the null and the empty case
    /// get encoded.
    /// </summary>
    private static readonly Gen<bool[]?> GenArray =
        Gen.Frequency((1, Gen.Const((bool[]?)null)), (8, Gen.Bool.Array[0, 48].Select(a => (bool[]?)a)));

    private static readonly Gen<GameData> GenRecord =
        Gen.Select(Gen.Bool.Array[5], Gen.Int.Array[7], GenArray.Array[5], (bools, ints, arrays) =>
        {
            var d = new GameData();
            d.setIsGameStartedFirstTime(bools[0]);
            d.setIsMusicOn(bools[1]);
            d.setDoubleCoins(bools[2]);
            d.setisAppRatedBefore(bools[3]);
            d.setIsGameSharedBefore(bools[4]);
            d.setSelectedPlayer(ints[0]);
            d.setSelectedWeapon(ints[1]);
            d.setCoins(ints[2]);
            d.setHighScore(ints[3]);
            d.setOpenedPlayers(ints[4]);
            d.StoredCurrentLevel = ints[5];
            d.StoredLastLevel = ints[6];
            d.setPlayers(arrays[0]);
            d.setLevels(arrays[1]);
            d.setWeapons(arrays[2]);
            d.setAchievements(arrays[3]);
            d.setCollectedItems(arrays[4]);
            return d;
        });

    /// <summary>
    /// The weights add up to 15, with bit flips and int fields at 4 each. Positions are drawn far
    /// past any file's end because the length is not known here; Apply folds them in. A field's new
    /// value comes from HugeValues three times in four, otherwise it is any int.
    /// </summary>
    private static readonly Gen<Mutation> GenMutation = Gen.Frequency(
        (4, Gen.Select(Gen.Int[0, 1 << 20], Gen.Int[0, 7], (at, bit) => (Mutation)new FlipBit(at, bit))),
        (2, Gen.Select(Gen.Int[0, 1 << 20], Gen.Byte, (at, value) => (Mutation)new SetByte(at, value))),
        (2, Gen.Int[0, 1 << 20].Select(at => (Mutation)new Truncate(at))),
        (2, Gen.Select(Gen.Int[0, 1 << 20], Gen.Byte.Array[1, 16], (at, bytes) => (Mutation)new Insert(at, bytes))),
        (1, Gen.Select(Gen.Int[0, 1 << 20], Gen.Int[1, 32], (at, count) => (Mutation)new Delete(at, count))),
        (4, Gen.Select(Gen.Int[0, 1 << 20], Gen.Frequency((3, Gen.Int[0, HugeValues.Length - 1].Select(i => HugeValues[i])), (1, Gen.Int)), (field, value) => (Mutation)new SetIntField(field, value))));

    /// <summary>
    /// One case in four starts from the fixed first-start record, the others from a random one.
    /// </summary>
    private static readonly Gen<(GameData Record, Mutation[] Mutations)> GenCase =
        Gen.Select(Gen.Frequency((1, Gen.Const(NrbfTestFiles.FirstStartRecord)), (3, GenRecord)), GenMutation.Array[1, 4]);

    [Fact]
    public async Task The_decoder_survives_mutated_files()
    {
        // An unset, empty or unparsable variable falls back to DefaultCases.
        long cases = Environment.GetEnvironmentVariable("POPSHOT_FUZZ_CASES") is { Length: > 0 } text && long.TryParse(text, out long n) ? n : DefaultCases;
        long decoded = 0, refused = 0, slowestTicks = 0, mostAllocated = 0;
        var clock = Stopwatch.StartNew();

        // Runs on the thread pool so that the test method stays free to time out if a decode never
        // returns.
        var run = Task.Run(() => GenCase.Sample(c =>
        {
            byte[] original = GameDataCodec.Encode(c.Record);
            int[] fields = IntFieldOffsets(original);
            byte[] file = original;
            foreach (var mutation in c.Mutations)
                file = mutation.Apply(file, fields);

            // The counter is per thread, so cases running in parallel do not add to it, and it is
            // read right around the decode so that encoding and mutating do not count.
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            bool ok = GameDataCodec.TryDecode(file, out var data, out var failure); // must not throw
            long ticks = Stopwatch.GetTimestamp() - start;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            InterlockedMax(ref slowestTicks, ticks);
            InterlockedMax(ref mostAllocated, allocated);
            Assert.True(allocated < MaxBytesAllocatedPerCase, $"decoding {file.Length} bytes allocated {allocated} bytes");
            Assert.True(Stopwatch.GetElapsedTime(start, start + ticks) < TimeSpan.FromSeconds(2), "one decode took over 2 s");
            if (ok)
            {
                Interlocked.Increment(ref decoded);
                Assert.NotNull(data);
                Assert.Null(failure);
                foreach (var array in new[] { data.getPlayers(), data.getLevels(), data.getWeapons(), data.getAchievements(), data.getCollectedItems() })
                    Assert.True(array is null || array.Length <= GameDataCodec.MaxArrayLength);
                // Mutations can cancel out, such as the same bit flipped twice. The file is then
                // intact and must give back the record it was made from.
                if (file.AsSpan().SequenceEqual(original))
                    NrbfTestFiles.AssertSame(c.Record, data);
            }
            else
            {
                Interlocked.Increment(ref refused);
                Assert.Null(data);
                Assert.False(string.IsNullOrEmpty(failure));
            }
        }, iter: cases, print: c => $"{NrbfTestFiles.Describe(c.Record)} mutated by {string.Join(", ", c.Mutations.Select(m => m.ToString()))}"));

        // Grows with the run: 70 s for 5,000 cases, 260 s for 100,000.
        var limit = TimeSpan.FromSeconds(60 + cases / 500);
        // A run that failed also counts as finished, so it passes this check and throws its own
        // error at the await below.
        Assert.True(await Task.WhenAny(run, Task.Delay(limit)) == run, $"the fuzz run did not finish within {limit}: the decoder hangs");
        await run; // a failed case surfaces here, with CsCheck's seed and the shrunk input
        output.WriteLine($"{cases} cases in {clock.Elapsed.TotalSeconds:F1} s: {decoded} decoded, {refused} refused; " +
                         $"slowest decode {Stopwatch.GetElapsedTime(0, slowestTicks).TotalMilliseconds:F2} ms, most allocated {mostAllocated} bytes");
        // Each case must have reached exactly one of the two counters.
        Assert.Equal(cases, decoded + refused);
        Assert.True(refused > cases / 2, "most mutations should break the file");
    }

    /// <summary>Offsets of every int32 field of an encoded file (walking the known layout).</summary>
    private static int[] IntFieldOffsets(byte[] file)
    {
        // The header record takes 17 bytes, a tag and four int32s, so the library record starts at
        // 17 and its id at 18.
        var offsets = new List<int> { 1, 5, 9, 13, 18 };      // header: RootId, HeaderId, versions; library id
        // Skips the library record's tag and id (5 bytes), the length byte at 22 and the name
        // itself. Names are taken to have a one-byte length, which the format allows up to 127.
        int classAt = 17 + 5 + 1 + file[22];                  // after the library name
        offsets.Add(classAt + 1);                             // ObjectId
        int at = classAt + 5;
        at += 1 + file[at];                                   // class name
        offsets.Add(at);                                      // MemberCount
        at += 4;
        foreach (var _ in GameDataCodec.MemberNames)
            at += 1 + file[at];                               // member names
        // One type byte and one info byte for each member.
        at += 2 * GameDataCodec.MemberNames.Count;            // member types and additional infos
        offsets.Add(at);                                      // LibraryId
        at += 4 + 5;                                          // bools
        for (int i = 0; i < 7; i++, at += 4)
            offsets.Add(at);                                  // the int32 members
        var present = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            present.Add(file[at] == 9);
            // Tag 9 is a reference followed by a four-byte id. Otherwise the array is null and
            // takes a single byte.
            if (file[at] == 9) { offsets.Add(at + 1); at += 5; } // IdRef
            else at += 1;
        }
        foreach (bool p in present)
        {
            if (!p) continue;
            offsets.Add(at + 1);                              // array ObjectId
            offsets.Add(at + 5);                              // array Length
            // Tag, id, length and element type take 1 + 4 + 4 + 1 = 10 bytes, then one byte per
            // flag: an array of 3 takes 13.
            at += 10 + BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 5));
        }
        // If the encoder's layout changes, the walk ends elsewhere and fails here instead of
        // returning wrong offsets.
        Assert.Equal(file.Length - 1, at);                    // MessageEnd
        return offsets.ToArray();
    }

    private static void InterlockedMax(ref long target, long value)
    {
        long seen;
        // Retries while value is larger and another thread has changed target between the read and
        // the swap. With target 5 and value 9, a 7 written in between makes the swap fail and the
        // loop try again against 7; a 12 ends it.
        while (value > (seen = Interlocked.Read(ref target)) && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }
}
