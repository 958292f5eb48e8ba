using Popshot.Engine.Core;
using Popshot.Game.Common;

namespace Popshot.Game.State;

/// <summary>
/// The live game state of the whole run: wallet, best score, what is owned and unlocked, the choices,
/// and what one level attempt hands to the next. Other code reads and writes the fields directly; every
/// change of progress is followed by <see cref="Save"/>. The save record and the live state share the
/// five progress arrays.
/// </summary>
public sealed class GameController : Behaviour
{
    public static GameController? instance;

    public int currentLevel;
    public int currentScore;
    public int currentLives;
    public bool isGameStartedFromLevelMenu;
    public bool isGameStartedFirstTime;
    public bool isAppRatedBefore;
    public bool isGamesSharedBefore;
    public bool isMusicOn;
    public bool doubleCoins;
    public int selectedPlayer;
    public int selectedWeapon;
    public int coins;
    public int highScore;
    public int openedPlayers;
    public bool[] players = [];
    public bool[] levels = [];
    public bool[] weapons = [];
    public bool[] achievements = [];
    public bool[] collectedItems = [];

    private GameData? _data;
    private SaveFile? _saveFile;
    private SaveReadResult _lastRead;
    private string? _lastReadProblem;

    // The save file was there at start but could not be opened, read, or moved aside: it may hold all of
    // the player's progress, so this run never writes over it, only in its place once it has gone.
    private bool _saveFileLockedOut;

    /// <summary>
    /// Why progress cannot be saved, in a few words for the player, from the first time it could not
    /// be; null while saving works. The window says it once.
    /// </summary>
    public string? SaveProblem { get; private set; }

    protected override void OnCreated()
    {
        MakeSingleton();
        InitializeGameVariables();
    }

    public void MakeSingleton() => Singleton.Claim(static () => ref instance, this);

    public void InitializeGameVariables()
    {
        SaveFile.RemoveLeftovers();
        Load();
        if (_data is not null && !_data.getIsGameStartedFirstTime())
        {
            TakeStoredFields(_data);

            // No save is written at such a start; the player hears now, not after a level, that none can be.
            if (!SaveFile.CanWrite(out var problem))
                CannotSave($"{SaveFile.FileName} cannot be written: {problem}.");
            return;
        }

        if (_lastRead == SaveReadResult.Unreadable)
            KeepAside(SaveFile.UnreadableSuffix, "the unreadable save");

        // The flag is never stored true by the game: a file that says so may still hold real progress.
        if (_data is not null)
            KeepAside(SaveFile.ResetSuffix, "a save asking for a fresh start");
        if (_lastRead == SaveReadResult.Failed)
            LockOut($"{SaveFile.FileName} cannot be opened: {_lastReadProblem}. It is left as it is.");

        currentLevel = 0;
        isGameStartedFirstTime = false;
        isAppRatedBefore = false;
        isGamesSharedBefore = false;
        isMusicOn = false;
        coins = 0;
        highScore = 0;
        selectedPlayer = 0;
        selectedWeapon = 0;
        openedPlayers = 0;
        players = FirstStartArray(6);
        levels = FirstStartArray(40);
        weapons = FirstStartArray(4);
        achievements = new bool[8];
        collectedItems = new bool[40];
        _data = new GameData();
        PutStoredFields(_data);
        if (_saveFileLockedOut)
            return;
        Save();
        Load();
    }

    /// <summary>How many times the save file has been written (or tried), so a measurement can tell the frames that wrote it.</summary>
    public long SavesWritten { get; private set; }

    /// <summary>Copies the stored fields into the save record and writes the save file.</summary>
    public void Save()
    {
        // With no record there is nothing to write; writing an empty file would only destroy the last save.
        if (_data is null)
            return;
        PutStoredFields(_data);
        if (_saveFileLockedOut)
        {
            if (SaveFile.Exists())
                return;
            _saveFileLockedOut = false;
            World.Log.Warning($"save: {SaveFile.FilePath} that could not be opened has gone; saving there again");
        }

        SavesWritten++;
        if (SaveFile.Write(_data, out var problem) == SaveWriteResult.Failed)
            CannotSave($"{SaveFile.FileName} cannot be written: {problem}.");
    }

    /// <summary>
    /// The game is closing, however it was closed: progress no save has written yet (the map control
    /// banks the attempt's coins without one) goes to the file now. A file that already holds the live
    /// state is left untouched, so a session that changed nothing since its last save writes nothing.
    /// </summary>
    protected override void OnRunEnding()
    {
        if (_data is null)
            return;
        PutStoredFields(_data);
        if (!_saveFileLockedOut && FileHolds(_data))
            return;
        Save();
    }

    /// <summary>Reads the save file; on success the record read becomes the save record.</summary>
    public void Load()
    {
        _lastRead = SaveFile.Read(out var read, out _lastReadProblem);
        if (read is not null)
            _data = read;
    }

    private SaveFile SaveFile => _saveFile ??= new SaveFile(World.System.DataDirectory, World.Log.Warning);

    private bool FileHolds(GameData record) =>
        SaveFile.Read(out var stored) == SaveReadResult.Read
        && GameDataCodec.Encode(stored!).AsSpan().SequenceEqual(GameDataCodec.Encode(record));

    /// <summary>Moves the save aside before the first-start values take its place; a save that stays where it is is locked out.</summary>
    private void KeepAside(string suffix, string what)
    {
        if (SaveFile.MoveAside(suffix, what, out var problem) == SaveMoveResult.Failed)
            LockOut($"{SaveFile.FileName} cannot be set aside: {problem}. It is left as it is.");
    }

    private void LockOut(string why)
    {
        _saveFileLockedOut = true;
        CannotSave(why);
    }

    private void CannotSave(string why)
    {
        if (SaveProblem is not null)
            return;
        SaveProblem = why;
        World.Log.Warning($"save: progress cannot be saved: {why}");
    }

    private static bool[] FirstStartArray(int length)
    {
        var array = new bool[length];
        array[0] = true;
        return array;
    }

    private void PutStoredFields(GameData record)
    {
        record.setHighScore(highScore);
        record.setCoins(coins);
        record.setIsGameSharedBefore(isGamesSharedBefore);
        record.setIsGameStartedFirstTime(isGameStartedFirstTime);
        record.setPlayers(players);
        record.setLevels(levels);
        record.setisAppRatedBefore(isAppRatedBefore);
        record.setWeapons(weapons);
        record.setSelectedPlayer(selectedPlayer);
        record.setSelectedWeapon(selectedWeapon);
        record.setIsMusicOn(isMusicOn);
        record.setAchievements(achievements);
        record.setCollectedItems(collectedItems);
        record.setOpenedPlayers(openedPlayers);
    }

    private void TakeStoredFields(GameData record)
    {
        highScore = record.getHighScore();
        coins = record.getCoins();
        isGamesSharedBefore = record.getIsGameSharedBefore();
        isGameStartedFirstTime = record.getIsGameStartedFirstTime();

        // A hand-edited file may leave an array out; the game indexes every one of them, so a missing
        // array starts as it does on a first start instead of crashing the level end.
        players = record.getPlayers() ?? FirstStartArray(6);
        levels = record.getLevels() ?? FirstStartArray(40);
        isAppRatedBefore = record.getisAppRatedBefore();
        weapons = record.getWeapons() ?? FirstStartArray(4);
        selectedPlayer = record.getSelectedPlayer();
        selectedWeapon = record.getSelectedWeapon();
        isMusicOn = record.getIsMusicOn();
        achievements = record.getAchievements() ?? new bool[8];
        collectedItems = record.getCollectedItems() ?? new bool[40];
        openedPlayers = record.GetOpenedPlayers();
    }
}
