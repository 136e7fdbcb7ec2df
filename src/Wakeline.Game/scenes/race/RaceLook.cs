namespace Wakeline.Game.Scenes.Race;

/// <summary>The four race courses, one per championship.</summary>
public enum RaceLook
{
    /// <summary>"Ingame": a calm lake on a bright morning.</summary>
    MorningLake,
    /// <summary>"Ingame 1": a bay at sunset.</summary>
    SunsetBay,
    /// <summary>"Ingame 2": a harbour at night, under lights.</summary>
    NightHarbour,
    /// <summary>"Ingame 3": a grey open sea with a long swell.</summary>
    GreySwell,
}
