namespace Wakeline.Engine.Storage;

/// <summary>What came of reading a file with <see cref="BoundedFile"/>.</summary>
public enum FileReadOutcome
{
    /// <summary>The whole file was read.</summary>
    Read,
    /// <summary>There is no file by that name.</summary>
    Missing,
    /// <summary>A folder, device, pipe or socket: nothing a game file can be.</summary>
    NotRegularFile,
    /// <summary>More bytes came than the limit allows.</summary>
    TooLarge,
    /// <summary>The file exists but could not be opened or read (permissions, I/O error).</summary>
    Unreadable,
}
