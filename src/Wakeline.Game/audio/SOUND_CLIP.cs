namespace Wakeline.Game.Audio;

/// <summary>The game's clips; each is the file "SOUNDS/" + its name under content.</summary>
public enum SOUND_CLIP
{
    SD_MENU_BG = 0,
    SD_PLAY_BG = 1,
    SD_BUTTON = 2,
    SD_WATER_MENU = 3,
    SD_COIN = 4,
    SD_BTN_CLICK = 5,
    SD_OBSTACLE = 6,
    SD_BUY = 7,
    SD_BRAKE = 8,
    SD_FAIL = 9,
    SD_PAGE_SWIPE = 10,
    SD_ENGINE = 11,
    SD_WATER_IMPACT = 12,
    SD_WIN = 13,
    SD_LEVEL_FAIL = 14,
    SD_LOADING_PAGE = 15,
    SD_DEACCL = 16,
    SD_ACCL = 17,
}
