namespace Wakeline.Game.Services;

/// <summary>The placement of a rewarded video, chosen by the button that starts it; it decides what the video pays.</summary>
public enum RewardType_Orvane
{
    Revive = 0,
    DoubleReward = 1,
    Coins = 2,
    Unlock = 3,
    WatchToResume = 4,
    CoinsInGame = 5,
    FreeGift = 6,
    FreeKey = 7,
    FreeSpin = 8,
    DailyBonus2XClaim = 9,
    Score2XClaim = 10,
    SkipMission = 11,
    FreeStuff = 12,
    WingsFree = 13,
    FreeCoins1000 = 14,
    GiftBox2XClaim = 15,
}
