namespace Popshot.Game.State;

/// <summary>
/// The save record: everything that survives a restart of the app, written whole to
/// the save file. A new record has every bool false, every integer 0 and no arrays.
/// </summary>
/// <remarks>
/// The fields are private and declared in the file's member order, which is also their member order in
/// the file (<see cref="GameDataCodec.MemberNames"/>). Each has its <c>setX</c>/<c>getX</c>
/// pair, odd spellings included (<c>setisAppRatedBefore</c>, <c>GetOpenedPlayers</c>), except
/// <c>currentLevel</c> and <c>LastLevel</c>: the game never sets them, and they reach the codec
/// through internal members only, so a record read from a file writes them back unchanged.
/// Arrays are held and returned by reference: the game controller shares them with its live state.
/// </remarks>
public sealed class GameData
{
    private bool isGameStartedFirstTime;
    private bool isMusicOn;
    private bool doubleCoins;
    private bool isAppRatedBefore;
    private bool isGameSharedBefore;
    private int selectedPlayer;
    private int selectedWeapon;
    private int coins;
    private int highScore;
    private int openedPlayers;
    private int currentLevel;
    private int LastLevel;
    private bool[]? players;
    private bool[]? levels;
    private bool[]? weapons;
    private bool[]? achievements;
    private bool[]? collectedItems;

    public void setDoubleCoins(bool value) => doubleCoins = value;
    public bool getDoubleCoins() => doubleCoins;

    public void setisAppRatedBefore(bool value) => isAppRatedBefore = value;
    public bool getisAppRatedBefore() => isAppRatedBefore;

    public void setIsGameStartedFirstTime(bool value) => isGameStartedFirstTime = value;
    public bool getIsGameStartedFirstTime() => isGameStartedFirstTime;

    public void setIsGameSharedBefore(bool value) => isGameSharedBefore = value;
    public bool getIsGameSharedBefore() => isGameSharedBefore;

    public void setIsMusicOn(bool value) => isMusicOn = value;
    public bool getIsMusicOn() => isMusicOn;

    public void setSelectedPlayer(int value) => selectedPlayer = value;
    public int getSelectedPlayer() => selectedPlayer;

    public void setSelectedWeapon(int value) => selectedWeapon = value;
    public int getSelectedWeapon() => selectedWeapon;

    public void setCoins(int value) => coins = value;
    public int getCoins() => coins;

    public void setOpenedPlayers(int value) => openedPlayers = value;
    public int GetOpenedPlayers() => openedPlayers;

    public void setHighScore(int value) => highScore = value;
    public int getHighScore() => highScore;

    public void setPlayers(bool[]? value) => players = value;
    public bool[]? getPlayers() => players;

    public void setLevels(bool[]? value) => levels = value;
    public bool[]? getLevels() => levels;

    public void setWeapons(bool[]? value) => weapons = value;
    public bool[]? getWeapons() => weapons;

    public void setAchievements(bool[]? value) => achievements = value;
    public bool[]? getAchievements() => achievements;

    public void setCollectedItems(bool[]? value) => collectedItems = value;
    public bool[]? getCollectedItems() => collectedItems;

    /// <summary>The stored <c>currentLevel</c>: for the codec (and tests) only; the game never sets it.</summary>
    internal int StoredCurrentLevel { get => currentLevel; set => currentLevel = value; }

    /// <summary>The stored <c>LastLevel</c>: for the codec (and tests) only; the game never sets it.</summary>
    internal int StoredLastLevel { get => LastLevel; set => LastLevel = value; }
}
