using Wakeline.SoundGen.Audio;

namespace Wakeline.SoundGen.Clips;

/// <summary>One game sound: its id in the game's sound table, file name, and how it is made.</summary>
public sealed record Clip(int Id, string Name, bool Loops, MasterSettings Master, Func<AudioBuffer> Source)
{
    public string FileName => Name + ".wav";

    public AudioBuffer Render() => Mastering.Finish(Source(), Master with { Loops = Loops });
}
