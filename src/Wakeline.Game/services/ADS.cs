namespace Wakeline.Game.Services;

/// <summary>An ad source in the configured request lists, and the states of a pending ad.</summary>
public enum ADS
{
    ORVANE = 0,
    ALTNET = 1,
    ADMOB = 2,
    VUNGLE = 3,
    IRONSOURCE = 4,
    FACEBOOK = 5,
    APPLOVIN = 6,
    MOPUB = 7,
    NONE = 8,
    LOADING = 9,
    NEWREQUEST = 10,
}
