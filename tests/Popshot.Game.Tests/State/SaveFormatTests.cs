/*
 * Pins the save format from both sides: what GameDataCodec.Encode writes, byte for byte, and what
 * TryDecode accepts or refuses. Inputs come from encoding a first-start record and patching bytes
 * at known offsets, or from ClassFile, which builds files with chosen members and class names. The
 * hand-assembled example establishes the offsets that the patching tests rely on, such as 364 for
 * the bool values and 438 for the levels array, so a layout change must be carried through all of
 * them. Refusals are matched by a fragment of their reason, and stream tests add size limits and
 * read errors.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Popshot.Game.State;
using static Popshot.Game.Tests.State.NrbfTestFiles;

namespace Popshot.Game.Tests.State;

/// <summary>The save file's byte layout and the safe decoder.</summary>
public class SaveFormatTests
{
    /// <summary>
    /// The name's length is part of the layout: 15 characters plus 55 for version, culture and key
    /// token make 70, the 0x46 written before the name in the file. Renaming the assembly to
    /// another length would shift every later offset.
    /// </summary>
    [Fact]
    public void The_library_named_in_the_file_is_the_15_character_assembly_that_defines_the_record()
    {
        string name = typeof(GameData).Assembly.GetName().Name!;
        Assert.Equal("Popshot.GameLib", name);
        Assert.Equal(15, name.Length);
        Assert.True(name.All(char.IsAscii));
        Assert.Equal(name + ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", GameDataCodec.LibraryName);
        Assert.Equal(70, GameDataCodec.LibraryName.Length);
    }

    [Fact]
    public void The_first_start_file_is_the_worked_example_byte_for_byte()
    {
        byte[] expected = WorkedExample();
        byte[] actual = GameDataCodec.Encode(FirstStartRecord());
        Assert.Equal(571, actual.Length);
        // Comparing hex text rather than arrays makes a mismatch readable in the test output.
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(actual));
    }

    /// <summary>The first-start file assembled by hand from the documented layout, checking each offset on the way.</summary>
    private static byte[] WorkedExample()
    {
        // The helpers below all append to this list, so its count is the current file offset, and
        // At turns a wrong length into a failure at the section that caused it.
        var b = new List<byte>();
        void Hex(string hex) => b.AddRange(Convert.FromHexString(hex.Replace(" ", "")));
        void Ascii(string text) => b.AddRange(Encoding.ASCII.GetBytes(text));
        void At(int offset) => Assert.Equal(offset, b.Count);

        Hex("00 01 00 00 00 FF FF FF FF 01 00 00 00 00 00 00 00");
        At(17);
        // This record takes 6 bytes before the text, so 17 + 6 + 70 gives offset 93. Its id, 2, is
        // repeated after the member types to tie the class to this library.
        Hex("0C 02 00 00 00 46");
        Ascii("Popshot.GameLib, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
        At(93);
        Hex("05 01 00 00 00");
        Hex("08"); Ascii("GameData");
        At(107);
        // 0x11 is 17, the number of members: five bools, seven ints and five bool arrays.
        Hex("11 00 00 00");
        At(111);
        // Each name is one length byte followed by its ASCII text. The order here also fixes the
        // order of the types and values that follow.
        foreach (var name in GameDataMembers().Select(m => m.Name))
        {
            b.Add((byte)name.Length);
            Ascii(name);
        }
        At(326);
        // One byte per member gives its kind: twelve plain values, then five arrays.
        Hex("00 00 00 00 00 00 00 00 00 00 00 00 07 07 07 07 07");
        At(343);
        // One byte per member gives its element type, 01 for bool and 08 for int, in the order 5
        // bools, 7 ints, 5 bool arrays.
        Hex("01 01 01 01 01 08 08 08 08 08 08 08 01 01 01 01 01");
        At(360);
        Hex("02 00 00 00");
        At(364);
        // All plain values are zero on first start: five bools of one byte at 364 to 368, then
        // seven ints of four bytes at 369 to 396.
        b.AddRange(new byte[5 + 7 * 4]);
        At(397);
        // The arrays are not stored inline. Each member holds a 5-byte reference, a tag and an id
        // from 3 to 7, and the arrays themselves follow in that order.
        Hex("09 03 00 00 00 09 04 00 00 00 09 05 00 00 00 09 06 00 00 00 09 07 00 00 00");
        At(422);
        void Array(int id, int offset, params int[] values)
        {
            At(offset);
            // The array header is 10 bytes: tag, 4-byte id, 4-byte length and element type.
            // Players, with 6 entries, therefore fills 422 to 437 and levels starts at 438.
            b.Add(0x0F); NrbfTestFiles.Int32(b, id); NrbfTestFiles.Int32(b, values.Length); b.Add(1);
            foreach (int v in values) b.Add((byte)v);
        }
        // Players, levels and weapons each start with only their first entry set; achievements and
        // collected items start all false.
        Array(3, 422, 1, 0, 0, 0, 0, 0);
        Array(4, 438, [1, .. new int[39]]);
        Array(5, 488, 1, 0, 0, 0);
        Array(6, 502, new int[8]);
        Array(7, 520, new int[40]);
        At(570);
        Hex("0B");
        return b.ToArray();
    }

    /// <summary>
    /// Lengths are listed as players, levels, weapons, achievements, collected items. A null row
    /// does not make all five absent: the test then alternates absent arrays with two-entry ones.
    /// </summary>
    public static TheoryData<string, int[]?> ArrayLengths => new()
    {
        { "first start", [6, 40, 4, 8, 40] },
        { "all empty", [0, 0, 0, 0, 0] },
        { "shorter and longer", [1, 41, 3, 9, 39] },
        { "the longest accepted", [4096, 7, 0, 1, 128] },
        { "absent arrays", null },
    };

    [Theory]
    [MemberData(nameof(ArrayLengths))]
    public void A_record_round_trips_with_its_array_lengths(string name, int[]? lengths)
    {
        _ = name;
        // Seeding from the lengths gives each case the same contents on each run, so a failure can
        // be repeated.
        var random = new Random(lengths?.Sum() ?? 17);
        bool[]? Array(int i) => lengths is null ? (i % 2 == 0 ? null : [true, false]) : Enumerable.Range(0, lengths[i]).Select(_ => random.Next(2) == 1).ToArray();
        var data = new GameData();
        data.setIsGameStartedFirstTime(true);
        data.setIsMusicOn(true);
        data.setisAppRatedBefore(true);
        data.setSelectedPlayer(5);
        // The values include a negative number and both ends of the int range, so a lost sign or a
        // narrowed field would show up.
        data.setSelectedWeapon(-1);
        data.setCoins(int.MaxValue);
        data.setHighScore(int.MinValue);
        data.setOpenedPlayers(3);
        data.setPlayers(Array(0));
        data.setLevels(Array(1));
        data.setWeapons(Array(2));
        data.setAchievements(Array(3));
        data.setCollectedItems(Array(4));

        byte[] bytes = GameDataCodec.Encode(data);
        // The fixed part is 364 bytes of layout, 33 of plain values and 1 end byte. A present
        // array costs 5 for its reference, 10 for its header and 1 per entry; an absent one costs
        // a single byte. First start gives 398 + 75 + 98 = 571.
        int expectedSize = 364 + 5 + 28 + 1 + new[] { data.getPlayers(), data.getLevels(), data.getWeapons(), data.getAchievements(), data.getCollectedItems() }
            .Sum(a => a is null ? 1 : 15 + a.Length);
        Assert.Equal(expectedSize, bytes.Length);
        Assert.True(GameDataCodec.TryDecode(bytes, out var read));
        AssertSame(data, read);
        // Encoding the decoded record must give the same bytes, which also catches a difference
        // that AssertSame might not compare.
        Assert.Equal(Convert.ToHexString(bytes), Convert.ToHexString(GameDataCodec.Encode(read)));

        // The writer's own buffer takes the same bytes, and only a buffer of the record's length.
        Assert.Equal(bytes.Length, GameDataCodec.EncodedLength(data));
        var into = new byte[bytes.Length];
        GameDataCodec.Encode(data, into);
        Assert.Equal(bytes, into);
        Assert.Throws<ArgumentException>(() => GameDataCodec.Encode(data, new byte[bytes.Length + 1]));
    }

    [Fact]
    public void The_values_the_game_never_sets_are_written_back_as_read()
    {
        // Non-default values are planted in the file itself, because the point is that decoding
        // keeps them and a later encode writes them out again.
        byte[] file = ClassFile(GameDataMembers(doubleCoins: true, currentLevel: 17, lastLevel: -3, coins: 5));
        Assert.True(GameDataCodec.TryDecode(file, out var data));
        data.setCoins(900); // a later save of that record, as the game controller's Save does it
        data.setHighScore(1200);
        // This works only if getLevels returns the record's own array; a change made to a copy
        // would be missing from the encoded file.
        data.getLevels()![3] = true;
        Assert.True(GameDataCodec.TryDecode(GameDataCodec.Encode(data), out var again));
        Assert.True(again.getDoubleCoins());
        Assert.Equal(17, again.StoredCurrentLevel);
        Assert.Equal(-3, again.StoredLastLevel);
        Assert.Equal(900, again.getCoins());
        Assert.True(again.getLevels()![3]);
    }

    /// <summary>
    /// These show how lenient decoding is: the library name is not checked, members are found by
    /// name rather than position, unknown members are ignored, and a nonzero bool byte counts as
    /// true.
    /// </summary>
    public static TheoryData<string, byte[]> AcceptedVariants => new()
    {
        { "another library name", ClassFile(GameDataMembers(coins: 42), libraryName: "SomeOtherAssembly, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null") },
        { "members in reverse order", ClassFile(Enumerable.Reverse(GameDataMembers(coins: 42))) },
        { "an extra member", ClassFile([.. GameDataMembers(coins: 42), new Member("futureField", MemberKind.Int32, 9)]) },
        { "Boolean bytes other than 0 or 1", BooleanBytes(2, 255) },
    };

    [Theory]
    [MemberData(nameof(AcceptedVariants))]
    public void Files_beyond_the_written_layout_are_accepted(string name, byte[] file)
    {
        Assert.True(GameDataCodec.TryDecode(file, out var data, out var failure), $"{name}: {failure}");
        // The case name selects the checks. The Boolean file comes from the first-start record and
        // has no coins of 42, so renaming that case would send it to the wrong branch.
        if (name.StartsWith("Boolean", StringComparison.Ordinal))
        {
            Assert.True(data.getIsGameStartedFirstTime() && data.getIsMusicOn() && data.getDoubleCoins() && data.getisAppRatedBefore() && data.getIsGameSharedBefore());
            Assert.All(data.getLevels()!, Assert.True);
            // Every true is an ordinary true (byte 1), so comparisons between bools behave.
            Assert.All(data.getLevels()!, v => Assert.Equal(1, Unsafe.BitCast<bool, byte>(v)));
            Assert.Equal(1, Unsafe.BitCast<bool, byte>(data.getIsMusicOn()));
        }
        else
        {
            Assert.Equal(42, data.getCoins());
        }
    }

    /// <summary>A first-start file whose five bool members are <paramref name="member"/> and whose levels bytes are <paramref name="element"/>.</summary>
    private static byte[] BooleanBytes(byte member, byte element)
    {
        // The five bool values sit at 364 to 368. The levels array begins at 438 with a 10-byte
        // header, so its 40 entries occupy 448 to 487.
        byte[] file = GameDataCodec.Encode(FirstStartRecord());
        for (int i = 364; i < 369; i++) file[i] = member;
        for (int i = 438 + 10; i < 438 + 50; i++) file[i] = element;
        return file;
    }

    public static TheoryData<string, byte[], string> UnreadableFiles
    {
        get
        {
            // A fixed seed makes the noise identical on each run, so these cases cannot turn into
            // different inputs by chance.
            var random = new Random(4);
            var noise = new byte[571];
            random.NextBytes(noise);
            var valid = GameDataCodec.Encode(FirstStartRecord());
            // The 17 valid bytes get the decoder past the file header, so the noise is met by the
            // later parsing instead of being refused at the first byte.
            var headerThenNoise = valid[..17].Concat(noise).ToArray();
            var hugeArray = (byte[])valid.Clone();
            // The length follows the tag and the id, 5 bytes into the array record. Only that
            // claim changes, from 40 to the largest int; the file stays 571 bytes long, so the
            // claim must be refused rather than trusted.
            BitConverter.TryWriteBytes(hugeArray.AsSpan(438 + 5), int.MaxValue); // levels claims 2^31 - 1 entries
            var members = GameDataMembers();
            // The last column is a fragment of the expected reason, which shows that the right
            // check refused the file. The 4097-entry array stays well below 65536 bytes and meets
            // the entry limit; the 70,000-entry one breaks both limits and must be reported by
            // file size.
            return new()
            {
                { "empty", [], "empty" },
                { "random bytes", noise, "not a readable record" },
                { "a header then random bytes", headerThenNoise, "not a readable record" },
                { "another root class", ClassFile(members, className: "PlayerPrefs"), "root class is 'PlayerPrefs'" },
                { "a namespaced class of that name", ClassFile(members, className: "Other.GameData"), "root class is 'Other.GameData'" },
                { "a string root", StringRootFile("GameData"), "root is a BinaryObjectString record" },
                { "coins as a string", ClassFile(members.Select(m => m.Name == "coins" ? m with { Kind = MemberKind.String, Value = "12" } : m)), "member 'coins' has the wrong type" },
                { "levels as an int array", ClassFile(members.Select(m => m.Name == "levels" ? m with { Kind = MemberKind.Int32Array, Value = new int[40] } : m)), "member 'levels' has the wrong type" },
                { "isMusicOn as an int", ClassFile(members.Select(m => m.Name == "isMusicOn" ? m with { Kind = MemberKind.Int32, Value = 1 } : m)), "member 'isMusicOn' has the wrong type" },
                { "coins as a bool", ClassFile(members.Select(m => m.Name == "coins" ? m with { Kind = MemberKind.Bool, Value = true } : m)), "member 'coins' has the wrong type" },
                { "missing coins", ClassFile(members.Where(m => m.Name != "coins")), "member 'coins' is missing" },
                { "missing collectedItems", ClassFile(members.Where(m => m.Name != "collectedItems")), "member 'collectedItems' is missing" },
                { "an array longer than 4096", ClassFile(members.Select(m => m.Name == "levels" ? m with { Value = new bool[4097] } : m)), "4097 entries, more than 4096" },
                { "an array length beyond the file", hugeArray, "not a readable record" },
                { "more than 64 KiB", ClassFile(members.Select(m => m.Name == "levels" ? m with { Value = new bool[70_000] } : m)), "more than the 65536" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void Unreadable_files_are_read_failures(string name, byte[] file, string reason)
    {
        Assert.False(GameDataCodec.TryDecode(file, out var data, out var failure), name);
        Assert.Null(data);
        Assert.Contains(reason, failure);
        // The stream overload must agree with the byte overload on the same contents.
        using var stream = new MemoryStream(file);
        Assert.False(GameDataCodec.TryDecode(stream, out _), name);
    }

    /// <summary>
    /// Each length from 0 to 570 is tried, so the cuts fall inside every section of the file,
    /// including just before the end byte. The full file is decoded first to show that only the cut
    /// makes it fail.
    /// </summary>
    [Fact]
    public void A_file_cut_at_any_offset_is_a_read_failure()
    {
        byte[] valid = GameDataCodec.Encode(FirstStartRecord());
        Assert.True(GameDataCodec.TryDecode(valid, out _));
        for (int length = 0; length < valid.Length; length++)
            Assert.False(GameDataCodec.TryDecode(valid.AsSpan(0, length), out _), $"cut at {length}");
    }

    [Fact]
    public void The_same_array_referenced_twice_is_a_read_failure()
    {
        // The record's five arrays are five distinct objects; a file aliasing two of them would tie two
        // parts of the live state together, so it counts as unreadable.
        byte[] file = GameDataCodec.Encode(FirstStartRecord());
        // References start at 397 and take 5 bytes each, so the third begins at 407 and its id at
        // 408. Changing the low byte from 5 to 3 is enough because the id's other bytes are zero.
        file[408] = 3; // weapons' MemberReference points at players' array (id 3)
        Assert.False(GameDataCodec.TryDecode(file, out _, out var failure));
        Assert.Contains("same array", failure);
    }

    [Fact]
    public void Streams_are_read_with_a_bound_seekable_or_not()
    {
        byte[] valid = GameDataCodec.Encode(FirstStartRecord());
        // One byte over the limit, with a valid record at the front: the decoder must refuse it
        // for its size rather than read the record and ignore the rest.
        byte[] large = new byte[GameDataCodec.MaxFileBytes + 1];
        valid.CopyTo(large, 0);
        Assert.True(GameDataCodec.TryDecode(new MemoryStream(valid), out _));
        // Without a length to ask for, the limit has to be enforced while reading, so both kinds
        // of stream are tried with the same contents.
        Assert.True(GameDataCodec.TryDecode(new NonSeekable(valid), out _));
        Assert.False(GameDataCodec.TryDecode(new MemoryStream(large), out _, out var seekableFailure));
        Assert.Contains("more than the 65536", seekableFailure);
        Assert.False(GameDataCodec.TryDecode(new NonSeekable(large), out _, out var streamFailure));
        Assert.Contains("more than the 65536", streamFailure);
        Assert.False(GameDataCodec.TryDecode(new NonSeekable([]), out _));
    }

    /// <summary>A disk that fails to read leaves the file's bytes unknown: that reaches the caller, never as a damaged save.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void A_stream_that_fails_to_read_throws_rather_than_reading_as_damaged(int readBeforeFailing)
    {
        byte[] valid = GameDataCodec.Encode(FirstStartRecord());
        // Failing at 0 breaks the first read. Failing at 300 lets part of the record through
        // first, so bytes already received must not be judged as a file cut short.
        var failure = Assert.Throws<IOException>(() => GameDataCodec.TryDecode(new NonSeekable(valid, failAt: readBeforeFailing), out _, out _));
        Assert.Equal("Input/output error", failure.Message);
    }

    /// <summary>
    /// Imitates a pipe-like source: it cannot seek or report its length, hands out data in small
    /// pieces, and can fail partway. The default failAt lies beyond the test data, so a stream made
    /// without it simply ends.
    /// </summary>
    private sealed class NonSeekable(byte[] bytes, int failAt = int.MaxValue) : Stream
    {
        private readonly MemoryStream _inner = new(bytes);
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        /// <summary>
        /// Throwing here exposes a reader that asks for the length without checking CanSeek first.
        /// </summary>
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        /// <summary>
        /// At most 100 bytes are returned per call, so a reader that expects one call to fill its
        /// buffer would see a truncated record. The failure test looks at the position before the
        /// read: with requests of 100 bytes or more and failAt 300, three calls succeed and the
        /// fourth throws. Span reads arrive here too, through Stream's default implementation.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) =>
            _inner.Position >= failAt ? throw new IOException("Input/output error") : _inner.Read(buffer, offset, Math.Min(count, 100));
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
