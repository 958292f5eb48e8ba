using Popshot.Engine.Core;
using Popshot.Game.Common;

namespace Popshot.Game.State;

/// <summary>
/// The live game state of the whole run: wallet, best score, what is owned and unlocked, the choices,
/// and what one level attempt hands to the next. Other code reads and writes the fields directly.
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

    protected override void OnCreated()
    {
        MakeSingleton();
        InitializeGameVariables();
    }

    public void MakeSingleton() => Singleton.Claim(ref instance, this);

    public void InitializeGameVariables()
    {
        Load();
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
        players = new bool[6];
        levels = new bool[40];
        weapons = new bool[4];
        achievements = new bool[8];
        collectedItems = new bool[40];
        players[0] = levels[0] = weapons[0] = true;
        Save();
    }

    public void Save()
    {
    }

    public void Load()
    {
    }
}
