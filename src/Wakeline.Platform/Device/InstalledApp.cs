namespace Wakeline.Platform.Device;

/// <summary>One app on the device: its package id and the name its icon shows.</summary>
public sealed record InstalledApp(string PackageId, string Name);
