using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Text;

namespace Popshot.Game.State;

/// <summary>
/// The save file's encoder and decoder: one <see cref="GameData"/> graph in MS-NRBF.
/// </summary>
/// <remarks>
/// <para><b>Encode</b> writes exactly the record sequence of the save format (header, library, one
/// ClassWithMembersAndTypes with the 17 members in declaration order, five ArraySinglePrimitive
/// Boolean arrays with the fixed ids 3..7, MessageEnd) for whatever array lengths the record holds;
/// an absent array is an ObjectNull in place of its member reference and has no array record (the
/// other arrays keep their fixed ids). The first-start record gives the 571-byte first-start file.</para>
/// <para><b>Decode</b> is built on <see cref="NrbfDecoder"/> (a reader made for untrusted input) and
/// reads members by name, so other library names, member orders, record kinds for the same values,
/// extra members and other array lengths are accepted. No bytes make it throw (only a stream that
/// cannot be read does), and it never allocates without bound: input over <see cref="MaxFileBytes"/>
/// is refused before decoding, each array must be a one-dimensional Boolean array of at most
/// <see cref="MaxArrayLength"/> entries before it is materialised, and every exception of the reader becomes a read failure. A Boolean byte other
/// than 0 reads as true (the reader itself maps any non-zero byte to true, in members and arrays;
/// <c>SaveFormatTests</c> pins that).</para>
/// </remarks>
public static class GameDataCodec
{
    /// <summary>Input larger than this is refused before decoding (a save is about 571 bytes).</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>An array member longer than this is a read failure (the game's longest has 40).</summary>
    public const int MaxArrayLength = 4096;

    /// <summary>The class name written in the file and required of the root when reading.</summary>
    public const string ClassName = "GameData";

    /// <summary>The version, culture and key part of the library name (fixed by the format).</summary>
    public const string LibraryNameSuffix = ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The 15-character name of the library that defines <see cref="GameData"/>.</summary>
    public static readonly string LibraryShortName = typeof(GameData).Assembly.GetName().Name!;

    /// <summary>The LibraryName written in every file: the short name followed by <see cref="LibraryNameSuffix"/>.</summary>
    public static readonly string LibraryName = LibraryShortName + LibraryNameSuffix;

    /// <summary>The 17 member names in file (and declaration) order.</summary>
    public static readonly IReadOnlyList<string> MemberNames =
    [
        "isGameStartedFirstTime", "isMusicOn", "doubleCoins", "isAppRatedBefore", "isGameSharedBefore",
        "selectedPlayer", "selectedWeapon", "coins", "highScore", "openedPlayers", "currentLevel", "LastLevel",
        "players", "levels", "weapons", "achievements", "collectedItems",
    ];

    private const int BoolCount = 5;
    private const int IntCount = 7;
    private const int ArrayCount = 5;
    private const int RecordId = 1;
    private const int LibraryId = 2;
    private const int FirstArrayId = 3;

    private const byte RecordHeader = 0;
    private const byte RecordClassWithMembersAndTypes = 5;
    private const byte RecordMemberReference = 9;
    private const byte RecordObjectNull = 10;
    private const byte RecordMessageEnd = 11;
    private const byte RecordBinaryLibrary = 12;
    private const byte RecordArraySinglePrimitive = 15;
    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypePrimitiveArray = 7;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;

    /// <summary>
    /// Everything before the member values is the same in every file: header, library record and
    /// class record (364 bytes with a 15-character library name). Built once.
    /// </summary>
    private static readonly byte[] Prefix = BuildPrefix();

    // ---------------------------------------------------------------- encode

    /// <summary>The file's bytes for <paramref name="data"/>, exactly as the save format lays it out.</summary>
    public static byte[] Encode(GameData data)
    {
        var bytes = new byte[EncodedLength(data)];
        Encode(data, bytes);
        return bytes;
    }

    /// <summary>How many bytes the file for <paramref name="data"/> takes.</summary>
    public static int EncodedLength(GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Span<bool[]?> arrays = [data.getPlayers(), data.getLevels(), data.getWeapons(), data.getAchievements(), data.getCollectedItems()];
        int size = Prefix.Length + BoolCount + 4 * IntCount + 1; // prefix, scalars, MessageEnd
        foreach (var array in arrays)
            size += array is null ? 1 : 5 + 10 + array.Length;
        return size;
    }

    /// <summary>
    /// Writes the file's bytes for <paramref name="data"/> into <paramref name="bytes"/>, which must be
    /// exactly <see cref="EncodedLength"/> long: a writer that saves often keeps one buffer for it.
    /// </summary>
    public static void Encode(GameData data, Span<byte> bytes)
    {
        int size = EncodedLength(data);
        if (bytes.Length != size)
            throw new ArgumentException($"The save needs {size} bytes, not {bytes.Length}.", nameof(bytes));
        Span<bool[]?> arrays = [data.getPlayers(), data.getLevels(), data.getWeapons(), data.getAchievements(), data.getCollectedItems()];
        Prefix.CopyTo(bytes);
        int at = Prefix.Length;

        bytes[at++] = Bool(data.getIsGameStartedFirstTime());
        bytes[at++] = Bool(data.getIsMusicOn());
        bytes[at++] = Bool(data.getDoubleCoins());
        bytes[at++] = Bool(data.getisAppRatedBefore());
        bytes[at++] = Bool(data.getIsGameSharedBefore());
        at = PutInt32(bytes, at, data.getSelectedPlayer());
        at = PutInt32(bytes, at, data.getSelectedWeapon());
        at = PutInt32(bytes, at, data.getCoins());
        at = PutInt32(bytes, at, data.getHighScore());
        at = PutInt32(bytes, at, data.GetOpenedPlayers());
        at = PutInt32(bytes, at, data.StoredCurrentLevel);
        at = PutInt32(bytes, at, data.StoredLastLevel);

        for (int i = 0; i < ArrayCount; i++)
        {
            if (arrays[i] is null)
            {
                bytes[at++] = RecordObjectNull;
            }
            else
            {
                bytes[at++] = RecordMemberReference;
                at = PutInt32(bytes, at, FirstArrayId + i);
            }
        }

        for (int i = 0; i < ArrayCount; i++)
        {
            if (arrays[i] is not { } array)
                continue;
            bytes[at++] = RecordArraySinglePrimitive;
            at = PutInt32(bytes, at, FirstArrayId + i);
            at = PutInt32(bytes, at, array.Length);
            bytes[at++] = PrimitiveBoolean;
            foreach (bool b in array)
                bytes[at++] = Bool(b);
        }

        bytes[at++] = RecordMessageEnd;
        if (at != size)
            throw new InvalidOperationException($"Save encoder wrote {at} bytes of {size}.");
    }

    private static byte[] BuildPrefix()
    {
        var buffer = new List<byte>(400);
        void Int32(int value) { Span<byte> b = stackalloc byte[4]; BinaryPrimitives.WriteInt32LittleEndian(b, value); buffer.AddRange(b); }
        void String(string value)
        {
            var utf8 = Encoding.UTF8.GetBytes(value);
            uint length = (uint)utf8.Length;
            while (length >= 0x80) { buffer.Add((byte)(length | 0x80)); length >>= 7; }
            buffer.Add((byte)length);
            buffer.AddRange(utf8);
        }

        // SerializationHeaderRecord: RootId 1, HeaderId -1, version 1.0.
        buffer.Add(RecordHeader); Int32(RecordId); Int32(-1); Int32(1); Int32(0);
        // BinaryLibrary.
        buffer.Add(RecordBinaryLibrary); Int32(LibraryId); String(LibraryName);
        // ClassWithMembersAndTypes.
        buffer.Add(RecordClassWithMembersAndTypes); Int32(RecordId); String(ClassName); Int32(MemberNames.Count);
        foreach (var name in MemberNames) String(name);
        for (int i = 0; i < MemberNames.Count; i++) buffer.Add(i < BoolCount + IntCount ? BinaryTypePrimitive : BinaryTypePrimitiveArray);
        for (int i = 0; i < MemberNames.Count; i++) buffer.Add(i is >= BoolCount and < BoolCount + IntCount ? PrimitiveInt32 : PrimitiveBoolean);
        Int32(LibraryId);
        return buffer.ToArray();
    }

    private static byte Bool(bool value) => value ? (byte)1 : (byte)0;

    private static int PutInt32(Span<byte> bytes, int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.Slice(at, 4), value);
        return at + 4;
    }

    // ---------------------------------------------------------------- decode

    /// <summary>Decodes a save file's bytes. Never throws; false (and null) on any failure.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out GameData? data)
        => TryDecode(bytes, out data, out _);

    /// <summary>As <see cref="TryDecode(ReadOnlySpan{byte}, out GameData?)"/>, with the reason of a failure for the diagnostic log.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out GameData? data, out string? failure)
    {
        data = null;
        if (bytes.Length > MaxFileBytes)
        {
            failure = $"{bytes.Length} bytes, more than the {MaxFileBytes} any save may have";
            return false;
        }
        return TryDecodeBuffer(bytes.ToArray(), bytes.Length, out data, out failure);
    }

    /// <summary>
    /// Decodes from the current position of <paramref name="stream"/>, reading at most
    /// <see cref="MaxFileBytes"/> + 1 bytes; the stream is left open. Whatever bytes it holds, this never
    /// throws; a stream that cannot be read throws what it throws (a disk that fails to read leaves the
    /// file's content unknown, which is no damaged save).
    /// </summary>
    public static bool TryDecode(Stream stream, [NotNullWhen(true)] out GameData? data, out string? failure)
    {
        data = null;
        long remaining = stream.CanSeek ? stream.Length - stream.Position : MaxFileBytes;
        if (remaining > MaxFileBytes)
        {
            failure = $"{remaining} bytes, more than the {MaxFileBytes} any save may have";
            return false;
        }
        // One byte more than expected, so that a stream longer than it said (or than allowed) is noticed.
        var buffer = new byte[Math.Max(remaining, 0) + 1];
        int length = 0;
        int read;
        while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            length += read;
        if (length == buffer.Length)
        {
            failure = length > MaxFileBytes
                ? $"more than the {MaxFileBytes} bytes any save may have"
                : "the file grew while it was read";
            return false;
        }
        return TryDecodeBuffer(buffer, length, out data, out failure);
    }

    /// <inheritdoc cref="TryDecode(Stream, out GameData?, out string?)"/>
    public static bool TryDecode(Stream stream, [NotNullWhen(true)] out GameData? data) => TryDecode(stream, out data, out _);

    private static bool TryDecodeBuffer(byte[] buffer, int length, [NotNullWhen(true)] out GameData? data, out string? failure)
    {
        data = null;
        if (length == 0)
        {
            failure = "empty file";
            return false;
        }
        try
        {
            using var stream = new MemoryStream(buffer, 0, length, writable: false);
            var root = NrbfDecoder.Decode(stream, leaveOpen: true);
            if (root is not ClassRecord record)
            {
                failure = $"root is a {root.RecordType} record, not a class";
                return false;
            }
            if (record.TypeName.FullName != ClassName)
            {
                failure = $"root class is '{Shorten(record.TypeName.FullName)}', not '{ClassName}'";
                return false;
            }
            return TryRead(record, out data, out failure);
        }
        catch (Exception e)
        {
            failure = $"not a readable record: {e.GetType().Name}: {Shorten(e.Message)}";
            data = null;
            return false;
        }
    }

    private static bool TryRead(ClassRecord record, [NotNullWhen(true)] out GameData? data, out string? failure)
    {
        data = null;
        Span<bool> bools = stackalloc bool[BoolCount];
        Span<int> ints = stackalloc int[IntCount];
        var arrays = new bool[]?[ArrayCount];
        var arrayRecords = new SerializationRecord?[ArrayCount];

        for (int i = 0; i < MemberNames.Count; i++)
        {
            string name = MemberNames[i];
            if (!record.HasMember(name))
            {
                failure = $"member '{name}' is missing";
                return false;
            }
            object? raw = record.GetRawValue(name);
            if (i < BoolCount)
            {
                if (raw is not bool b) return WrongType(name, raw, out failure);
                bools[i] = b;
            }
            else if (i < BoolCount + IntCount)
            {
                if (raw is not int n) return WrongType(name, raw, out failure);
                ints[i - BoolCount] = n;
            }
            else
            {
                int a = i - BoolCount - IntCount;
                if (raw is null)
                    continue; // an absent array, as Encode writes it
                if (raw is not SZArrayRecord<bool> array) return WrongType(name, raw, out failure);
                if (array.Length > MaxArrayLength)
                {
                    failure = $"member '{name}' has {array.Length} entries, more than {MaxArrayLength}";
                    return false;
                }
                for (int j = 0; j < a; j++)
                {
                    if (ReferenceEquals(arrayRecords[j], array))
                    {
                        failure = $"members '{MemberNames[BoolCount + IntCount + j]}' and '{name}' are the same array";
                        return false;
                    }
                }
                arrayRecords[a] = array;
                arrays[a] = array.GetArray();
            }
        }

        var result = new GameData();
        result.setIsGameStartedFirstTime(bools[0]);
        result.setIsMusicOn(bools[1]);
        result.setDoubleCoins(bools[2]);
        result.setisAppRatedBefore(bools[3]);
        result.setIsGameSharedBefore(bools[4]);
        result.setSelectedPlayer(ints[0]);
        result.setSelectedWeapon(ints[1]);
        result.setCoins(ints[2]);
        result.setHighScore(ints[3]);
        result.setOpenedPlayers(ints[4]);
        result.StoredCurrentLevel = ints[5];
        result.StoredLastLevel = ints[6];
        result.setPlayers(arrays[0]);
        result.setLevels(arrays[1]);
        result.setWeapons(arrays[2]);
        result.setAchievements(arrays[3]);
        result.setCollectedItems(arrays[4]);
        data = result;
        failure = null;
        return true;
    }

    private static bool WrongType(string name, object? raw, out string failure)
    {
        string kind = raw switch
        {
            null => "null",
            SerializationRecord r => r.RecordType + " record",
            _ => raw.GetType().Name,
        };
        failure = $"member '{name}' has the wrong type ({kind})";
        return false;
    }

    private static string Shorten(string text) => text.Length <= 120 ? text : text[..120] + "...";
}
