namespace Wakeline.Game.Race3D;

/// <summary>The start gantry's lamps: red while the boats wait on the line, green once either has gone.</summary>
public sealed class StartLights : Component
{
    public GameObject? red;
    public GameObject? green;
    /// <summary>The boats' roots, watched for leaving the line.</summary>
    public Transform?[] boats = [];
    public float lineX;

    bool _gone;

    public bool gone => _gone;

    protected override void Start() => Show(false);

    protected override void LateUpdate()
    {
        if (_gone)
            return;
        for (int i = 0; i < boats.Length; i++)
            if (boats[i] is { } b && b.position.X > lineX + 0.25f)
            {
                Show(true);
                return;
            }
    }

    void Show(bool go)
    {
        _gone = go;
        red?.SetActive(!go);
        green?.SetActive(go);
    }
}
