namespace Wakeline.Platform.Device;

/// <summary>One app on the device: its package id, the name its icon shows and, when the store installed it, its version.</summary>
public sealed record InstalledApp(string PackageId, string Name, string? Version = null);
