using Wakeline.Engine.Physics;

namespace Wakeline.Tests.Engine.Core;

/// <summary>A component that writes down every callback it receives, in order.</summary>
public class Probe : Component
{
    // Kept by the run the probes are in, so test classes side by side each read their own.
    sealed class Entries
    {
        public readonly List<string> Lines = new();
    }

    public static List<string> Journal => RunState.Current.Get<Entries>().Lines;
    public string Label = "";
    public int Updates;
    public int Fired;
    public readonly List<string> Triggers = new();

    void Note(string what) => Journal.Add($"{Label}:{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Updates++;
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnTriggerEnter(Collider other) => Triggers.Add($"enter {other.tag}");
    protected internal override void OnTriggerExit(Collider other) => Triggers.Add($"exit {other.tag}");

    public void Fire() => Fired++;
}
