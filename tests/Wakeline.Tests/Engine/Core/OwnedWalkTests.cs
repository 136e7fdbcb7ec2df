namespace Wakeline.Tests.Engine.Core;

/// <summary>The walk delayed calls, routines and tweens share, driven with work of its own.</summary>
public sealed class OwnedWalkTests
{
    sealed class Job(string name, GameObject owner)
    {
        public readonly string Name = name;
        public readonly GameObject Owner = owner;
        public bool Ended;
    }

    readonly List<string> _journal = new();
    readonly WalkList<Job> _jobs = new(static j => j.Ended);

    readonly struct Recorder(OwnedWalkTests test) : IOwnedWork<Job>
    {
        public GameObject? LiveOwner(Job j) => j.Owner.IsDestroyed ? null : j.Owner;

        public void Drop(Job j)
        {
            j.Ended = true;
            test._jobs.NoteDeath();
            test._journal.Add("drop " + j.Name);
        }

        public void WhileInactive(Job j) => test._journal.Add("hold " + j.Name);

        public void Run(Job j)
        {
            test._journal.Add("run " + j.Name);
            // Work started by a job waits for the next walk.
            if (j.Name == "awake")
                test._jobs.Add(new Job("started", j.Owner));
        }
    }

    [Fact]
    public void Ended_work_is_skipped_a_destroyed_owners_dropped_a_sleeping_owners_held_and_the_rest_run()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var awake = new GameObject("Awake");
        var asleep = new GameObject("Asleep");
        asleep.SetActive(false);
        var gone = new GameObject("Gone");
        _jobs.Add(new Job("ended", awake) { Ended = true });
        _jobs.Add(new Job("orphan", gone));
        _jobs.Add(new Job("sleeper", asleep));
        _jobs.Add(new Job("awake", awake));
        EngineObject.Destroy(gone);
        h.Frames(1);

        OwnedWalk.Run(_jobs, new Recorder(this));
        Assert.Equal(["drop orphan", "hold sleeper", "run awake"], _journal);

        _journal.Clear();
        asleep.SetActive(true);
        OwnedWalk.Run(_jobs, new Recorder(this));
        // The ended and the dropped are gone from the list; what the last walk started runs now.
        Assert.Equal(["run sleeper", "run awake", "run started"], _journal);
        Assert.Equal(4, _jobs.Count);
    }
}
