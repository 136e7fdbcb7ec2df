namespace Wakeline.Engine.Audio;

/// <summary>A voice started by PlayOneShot and its share of the source's volume.</summary>
internal readonly record struct OneShotVoice(int Voice, float Scale);
