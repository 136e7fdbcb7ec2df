namespace Wakeline.Desktop.Audio;

/// <summary>How a voice reaches the device: a sound alias for one-offs, a music stream for loops.</summary>
internal enum NativeVoiceKind { None, Sound, Music }
