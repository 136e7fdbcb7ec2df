/*
 * Supplies field-only classes whose initial values are mostly not the type's zero, so a field that
 * a load left alone can be told from one that was read as zero. OlderBuild and NewerBuild each
 * nest a class with the same simple name, GameData, so a record of one can be read as the other,
 * as between two builds of a program.
 */
namespace Wakeline.Tests.Engine.Storage;

// Small records the storage tests save and load; field initialisers are the "defaults".

public enum SampleMode { Off = 0, Slow = 1, Fast = 7 }

public sealed class SampleNested
{
    public int depth = 1;
    public string? label;
}

public sealed class JsonSample
{
    public int coins = 5;
    public string name = "Boat";
    public bool flag;
    /// <summary>
    /// Starts at Slow and not at the enum's zero, so a kept default differs from a cleared field.
    /// </summary>
    public SampleMode mode = SampleMode.Slow;
    public List<string> tags = new() { "start" };
    public int[] marks = [];
    public SampleNested inner = new();
    public List<SampleNested> items = new();
}

public sealed class BinarySample
{
    public bool flag;
    public int count = 3;
    public long big;
    public float ratio;
    public double precise;
    public string? title = "untitled";
    public SampleMode mode = SampleMode.Slow;
    /// <summary>
    /// names starts null and scores starts empty, so both states of a list occur in one record.
    /// </summary>
    public List<string>? names;
    public List<int>? scores = new();
    public string[]? tags;
    public int[]? marks;
}

public static class OlderBuild
{
    public sealed class GameData
    {
        public bool isRated;
        public int miniMoregamesVersion;
        public List<string>? miniMoregames;
    }
}

public static class NewerBuild
{
    /// <summary>
    /// The fields shared with OlderBuild.GameData must keep the same names and types; the added
    /// ones carry values of their own so that they are really present in a saved record.
    /// </summary>
    public sealed class GameData
    {
        public bool isRated;
        public int miniMoregamesVersion;
        public List<string>? miniMoregames;
        // Fields of a later build, one of every stored kind, all to be skipped by the older one.
        public bool isNew = true;
        public int newInt = 11;
        public long newLong = 12;
        public float newFloat = 1.5f;
        public double newDouble = 2.5;
        public string? newText = "later";
        public SampleMode newMode = SampleMode.Fast;
        public List<string>? newNames = new() { "x", "y" };
        public int[]? newMarks = [4, 5];
    }
}

public sealed class UnsupportedRecord
{
    /// <summary>
    /// DateTime is not among the field kinds the other samples use, which makes this the record for
    /// the refused case.
    /// </summary>
    public DateTime when;
}
