/*
 * Builds serialized record files byte by byte as test input, and offers matching in-memory records
 * and a way to compare two of them. A test takes the member list from GameDataMembers, may
 * reorder, drop or retype entries, and hands it to ClassFile, which writes what it is given
 * without checking that it forms a valid GameData. Int32 and String append to the byte list that
 * ClassFile and StringRootFile grow from front to back, so the order of calls is the order of
 * bytes. FirstStart supplies the default arrays of both the member list and FirstStartRecord,
 * which keeps those two routes in step.
 */
using System.Buffers.Binary;
using System.Text;
using Popshot.Game.State;

namespace Popshot.Game.Tests.State;

/// <summary>
/// A small MS-NRBF writer for test inputs, written from the format description and independent of
/// <see cref="GameDataCodec"/>, so that tests can build files the game never writes: other member
/// orders, other library names, missing members, members of the wrong type, other root classes.
/// </summary>
internal static class NrbfTestFiles
{
    public const string LibraryName = "Popshot.GameLib, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The 17 members of a GameData record in the file's order, with the given values.</summary>
    public static List<Member> GameDataMembers(
        bool firstTime = false, bool music = false, bool doubleCoins = false, bool rated = false, bool shared = false,
        int player = 0, int weapon = 0, int coins = 0, int highScore = 0, int openedPlayers = 0, int currentLevel = 0, int lastLevel = 0,
        bool[]? players = null, bool[]? levels = null, bool[]? weapons = null, bool[]? achievements = null, bool[]? collectedItems = null) =>
    [
        new("isGameStartedFirstTime", MemberKind.Bool, firstTime),
        new("isMusicOn", MemberKind.Bool, music),
        new("doubleCoins", MemberKind.Bool, doubleCoins),
        new("isAppRatedBefore", MemberKind.Bool, rated),
        new("isGameSharedBefore", MemberKind.Bool, shared),
        new("selectedPlayer", MemberKind.Int32, player),
        new("selectedWeapon", MemberKind.Int32, weapon),
        new("coins", MemberKind.Int32, coins),
        new("highScore", MemberKind.Int32, highScore),
        new("openedPlayers", MemberKind.Int32, openedPlayers),
        new("currentLevel", MemberKind.Int32, currentLevel),
        new("LastLevel", MemberKind.Int32, lastLevel),
        new("players", MemberKind.BoolArray, players ?? FirstStart(6)),
        new("levels", MemberKind.BoolArray, levels ?? FirstStart(40)),
        new("weapons", MemberKind.BoolArray, weapons ?? FirstStart(4)),
        new("achievements", MemberKind.BoolArray, achievements ?? new bool[8]),
        new("collectedItems", MemberKind.BoolArray, collectedItems ?? new bool[40]),
    ];

    /// <summary>
    /// Only entry 0 is true, so FirstStart(4) reads 1000 in the notation of Describe. The length
    /// must be at least 1, because index 0 is set unconditionally.
    /// </summary>
    public static bool[] FirstStart(int length)
    {
        var array = new bool[length];
        array[0] = true;
        return array;
    }

    /// <summary>A whole file: header, library, one ClassWithMembersAndTypes root with these members, its arrays, MessageEnd.</summary>
    public static byte[] ClassFile(IEnumerable<Member> members, string className = "GameData", string libraryName = LibraryName)
    {
        // The members are walked several times below, so a lazy query is run once here.
        var list = members.ToList();
        var b = new List<byte>();
        // The 17 header bytes are record type 0, root id 1, header id -1 and version 1.0. The root
        // id has to match the id of the class record below.
        b.Add(0); Int32(b, 1); Int32(b, -1); Int32(b, 1); Int32(b, 0);
        b.Add(12); Int32(b, 2); String(b, libraryName);
        b.Add(5); Int32(b, 1); String(b, className); Int32(b, list.Count);
        foreach (var m in list) String(b, m.Name);
        // The type codes form one run over the members and the extra type bytes a second one, so a
        // single loop cannot write both. Code 0 is a primitive, 1 a string and 7 an array of
        // primitives.
        foreach (var m in list) b.Add(m.Kind switch { MemberKind.Bool or MemberKind.Int32 => 0, MemberKind.String => 1, _ => 7 });
        // A string has no extra type byte, so this run can be shorter than the member list. 1
        // stands for Boolean and 8 for Int32, whether for a single value or for the elements of an
        // array.
        foreach (var m in list)
        {
            if (m.Kind is MemberKind.Bool or MemberKind.BoolArray) b.Add(1);
            else if (m.Kind is MemberKind.Int32 or MemberKind.Int32Array) b.Add(8);
        }
        // Ties the class to the library record above through its id, 2.
        Int32(b, 2);

        // Ids 1 and 2 belong to the root and the library. Strings and arrays draw from this
        // counter in member order, so the five arrays of the default list get 3 to 7.
        int nextId = 3;
        var arrays = new List<(int Id, Member Member)>();
        foreach (var m in list)
        {
            switch (m.Kind)
            {
                case MemberKind.Bool:
                    // A raw byte goes out unchanged, which allows a Boolean that is neither 0 nor
                    // 1; a value of another type is refused.
                    b.Add(m.Value switch { bool v => v ? (byte)1 : (byte)0, byte raw => raw, _ => throw new ArgumentException(m.Name) });
                    break;
                case MemberKind.Int32:
                    Int32(b, (int)m.Value!);
                    break;
                case MemberKind.String:
                    b.Add(6); Int32(b, nextId++); String(b, (string)m.Value!);
                    break;
                default:
                    // A null array is a one-byte null record and uses up no id.
                    if (m.Value is null) { b.Add(10); break; }
                    // The class record holds just a five-byte reference; the array itself is
                    // queued and follows after the last member value.
                    b.Add(9); Int32(b, nextId); arrays.Add((nextId++, m));
                    break;
            }
        }
        foreach (var (id, m) in arrays)
        {
            b.Add(15); Int32(b, id);
            // The runtime type of the value picks the layout here, while Kind picked the declared
            // type above, so the two must agree for the file to be consistent.
            if (m.Value is bool[] bools)
            {
                Int32(b, bools.Length); b.Add(1);
                foreach (bool v in bools) b.Add(v ? (byte)1 : (byte)0);
            }
            else
            {
                var ints = (int[])m.Value!;
                Int32(b, ints.Length); b.Add(8);
                foreach (int v in ints) Int32(b, v);
            }
        }
        b.Add(11);
        return b.ToArray();
    }

    /// <summary>A file whose root is a string record, not a class.</summary>
    public static byte[] StringRootFile(string text)
    {
        var b = new List<byte>();
        // Root id 1 now names the string record. No library record is needed without a class.
        b.Add(0); Int32(b, 1); Int32(b, -1); Int32(b, 1); Int32(b, 0);
        b.Add(6); Int32(b, 1); String(b, text);
        b.Add(11);
        return b.ToArray();
    }

    public static void Int32(List<byte> b, int value)
    {
        Span<byte> s = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(s, value);
        b.AddRange(s);
    }

    /// <summary>
    /// The prefix counts UTF-8 bytes, not characters, in groups of seven bits, lowest first, with
    /// the high bit set while more follow: 70 is the single byte 46 hex, 300 becomes AC 02.
    /// </summary>
    public static void String(List<byte> b, string value)
    {
        var utf8 = Encoding.UTF8.GetBytes(value);
        uint length = (uint)utf8.Length;
        while (length >= 0x80) { b.Add((byte)(length | 0x80)); length >>= 7; }
        b.Add((byte)length);
        b.AddRange(utf8);
    }

    /// <summary>The record the game controller builds at the first start.</summary>
    public static GameData FirstStartRecord()
    {
        var data = new GameData();
        data.setPlayers(FirstStart(6));
        data.setLevels(FirstStart(40));
        data.setWeapons(FirstStart(4));
        data.setAchievements(new bool[8]);
        data.setCollectedItems(new bool[40]);
        return data;
    }

    /// <summary>Field by field equality of two records, arrays by content.</summary>
    public static void AssertSame(GameData expected, GameData actual)
    {
        Xunit.Assert.Equal(Describe(expected), Describe(actual));
    }

    public static string Describe(GameData d)
    {
        // Null and empty stay distinct, as null and [], so a lost array cannot pass for an empty
        // one.
        static string A(bool[]? a) => a is null ? "null" : "[" + string.Concat(a.Select(v => v ? '1' : '0')) + "]";
        return $"first={d.getIsGameStartedFirstTime()} music={d.getIsMusicOn()} double={d.getDoubleCoins()} rated={d.getisAppRatedBefore()} " +
               $"shared={d.getIsGameSharedBefore()} player={d.getSelectedPlayer()} weapon={d.getSelectedWeapon()} coins={d.getCoins()} " +
               $"high={d.getHighScore()} opened={d.GetOpenedPlayers()} current={d.StoredCurrentLevel} last={d.StoredLastLevel} " +
               $"players={A(d.getPlayers())} levels={A(d.getLevels())} weapons={A(d.getWeapons())} " +
               $"achievements={A(d.getAchievements())} items={A(d.getCollectedItems())}";
    }
}
