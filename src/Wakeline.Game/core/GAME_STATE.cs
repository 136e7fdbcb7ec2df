/*
 * Keys the page handlers GameManager registers, and lets SetCurrentValueToDB record a boat as
 * owned only under UPGRADE_PAGE.
 */
namespace Wakeline.Game.Core;

/// <summary>The page states of the game.</summary>
public enum GAME_STATE
{
    TITLE_PAGE = 0,
    LOADING_PAGE = 1,
    MAIN_MENU = 2,
    STORE_PAGE = 3,
    SETTINGS_PAGE = 4,
    UPGRADE_PAGE = 5,
    CHAMPIONSHIP_PAGE = 6,
    INGAME = 7,
    PAUSE_PAGE = 8,
    LEVEL_FAIL = 9,
    LEVEL_WIN = 10,
    Level_FINISH = 11,
}
